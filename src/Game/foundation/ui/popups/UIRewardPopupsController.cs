using Tarvibase.UI.Popups;
using Tarvik.Currency;

namespace _project.UI.Popups;

/// <summary>
/// Shows the reward popups, one at a time: a request while one is open is dropped. The soft balance
/// elsewhere catches up with the reward only as the popup closes.
/// </summary>
public sealed class UIRewardPopupsController(
    PopupsFactory popupsFactory,
    PopupsConfig popupsConfig,
    CurrenciesController currencies
) : IDisposable
{
    public static class CurrenciesKeys
    {
        public const string SOFT = "Soft";
    }

    private readonly RewardPopupIconsData _rewardPopupIconsData = popupsConfig.RewardPopupIconsData;
    private readonly CurrencyController? _currencyController = currencies.GetCurrency(
        CurrenciesKeys.SOFT,
        true
    );
    private UIRewardPopup? _rewardPopup;

    public bool IsPopupOpen => _rewardPopup is not null;

    public void TryShowSoftPopup(float softAmount) => TryShow(GetSoftPopupData(softAmount));

    public void TryShowNoAdsPopup() => TryShow(GetNoAdsPopupData());

    public RewardPopupData GetSoftPopupData(float softAmount) =>
        new(ERewardPopupType.SOFT, GetSoftIcon(softAmount), softAmount);

    public RewardPopupData GetNoAdsPopupData() => new(ERewardPopupType.NO_ADS, GetNoAdsIcon(), 0);

    public Cordon.Engine.UI.Sprite GetSoftIcon(float softAmount) =>
        _rewardPopupIconsData.GetSoftIcon(softAmount);

    public Cordon.Engine.UI.Sprite GetNoAdsIcon() => _rewardPopupIconsData.GetNoAdsIcon();

    public void Dispose()
    {
        // The open popup stays up; it only stops reporting here.
        if (_rewardPopup is not null)
            _rewardPopup.HideStarted -= OnRewardPopupHideStarted;
    }

    private void TryShow(RewardPopupData data)
    {
        if (_rewardPopup is not null)
            return;
        _rewardPopup = popupsFactory.GetPopup<UIRewardPopup>(UIRewardPopup.PopupName, true);
        _rewardPopup.HideStarted += OnRewardPopupHideStarted;
        _rewardPopup.Show(data);
    }

    private void OnRewardPopupHideStarted()
    {
        if (_rewardPopup is not null)
            _rewardPopup.HideStarted -= OnRewardPopupHideStarted;
        _rewardPopup = null;
        _currencyController?.TryUpdateVisualCurrencyAmount();
    }
}
