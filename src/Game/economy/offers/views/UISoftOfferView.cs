/*
 * Gives a soft-currency bonus for a rewarded ad, sized by the campaign win reward and a multiplier
 * from the offer config. The base switches it on at each show, which fixes and prints the amount,
 * and off once hidden, which cancels a waiting close. A click passes OnRewardCompleted to the ads;
 * failure closes at once, success pays, reports and closes after the counter's delay. Before
 * Construct the amount is 0 and the ad button just closes the view.
 */
using System.Collections;
using _project.Analytics;
using _project.Game;
using _project.Levels.Power;
using Cordon.Engine.Localization;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvik.Advertisement;
using Tarvik.Currency;

namespace _project.Offers;

/// <summary>
/// Extra cash for a rewarded ad, tied to the current level's win reward: pays, reports, lets the
/// money counter catch up and closes.
/// </summary>
public sealed class UISoftOfferView : UIOfferView
{
    public static class CurrenciesKeys
    {
        public const string SOFT = "Soft";
        public const string ADS_REWARDED = "ads_r";
        public const string PLACEMENT = "offer_view";
    }

    public static class AdsKeys
    {
        public const string GET_EXTRA = "extra_currency";
        public const string PLACEMENT = "offer_view";
    }

    public static class AnalyticsKeys
    {
        public const string EXTRA_CURRENCY = "extra_currency";
        public const string PLACEMENT = "offer_view";
        public const int AD_COST = 1;
    }

    private Advertisement? _advertisement;
    private CurrencyController? _soft;
    private LevelRewardCalculateService? _rewards;
    private Routine? _closeRoutine;
    /// <summary>
    /// Kept from show to payment, so the player gets the amount that was on the label.
    /// </summary>
    private int _currentReward;

    public required Button AdButton { get; init; }

    public required Text RewardText { get; init; }

    public string Format { get; init; } = "{0:#,#}";

    /// <summary>
    /// The record's defaults, 2.5 times and 1.2 seconds, hold until Construct, and after it too
    /// when no configs are passed.
    /// </summary>
    private SoftOfferViewConfig _config = new();

    /// <summary>Where the view goes back to when it closes.</summary>
    public Action? Back { get; set; }

    public int CurrentReward => _currentReward;

    public void Construct(
        Advertisement advertisement,
        CurrenciesController currencies,
        LevelRewardCalculateService rewards,
        OffersViewsConfigs? viewsConfigs = null
    )
    {
        _config = viewsConfigs?.SoftOfferViewConfig ?? new();
        _advertisement = advertisement;
        _soft = currencies.GetCurrency(CurrenciesKeys.SOFT, true);
        _rewards = rewards;
    }

    public override void CloseView()
    {
        // Closed listeners run before the way back is taken. The close buttons, a failed ad and
        // the timed close come through here alike.
        base.CloseView();
        Back?.Invoke();
    }

    protected override void Initialize()
    {
        base.Initialize();
        AdButton.Clicked += OnAdClicked;
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        if (AdButton != null)
            AdButton.Clicked -= OnAdClicked;
        StopClose();
    }

    protected override void SetEnabled(bool isEnabled)
    {
        // Done on show and after hide alike, since OnAdClicked locks the button and no ad answer
        // unlocks it.
        AdButton.Interactable = true;
        if (!isEnabled)
        {
            StopClose();
            return;
        }
        // Tied to the campaign's level whatever mode the menu is on, so the amount stays the same
        // when the player only switches to raids or sniper.
        _currentReward = (int)(
            _config.RewardLevelMoneyMultiplier
            * (_rewards?.GetCurrentLevelWinReward(EGameType.Campaign, false) ?? 0)
        );
        // The cast above drops the fraction, so 2.5 times 101 gives 252. The # pattern prints 0 as
        // an empty text.
        RewardText.Value = string.Format(Localizer.Current.Numbers, Format, _currentReward);
    }

    private void OnAdClicked()
    {
        // Stays locked until SetEnabled runs again, so a second click cannot ask for another ad
        // during this one.
        AdButton.Interactable = false;
        // The ads answer a refused request too, through the callback: closing on the refusal
        // as well would close twice.
        if (_advertisement is null)
            CloseView();
        else
            _advertisement.TryShowRewardedVideo(
                AdsKeys.PLACEMENT + "/" + AdsKeys.GET_EXTRA,
                OnRewardCompleted
            );
    }

    private void OnRewardCompleted(bool success)
    {
        if (!success)
        {
            CloseView();
            return;
        }
        // The balance is a float cut to whole units for the reports; this one must be taken before
        // the payment changes it.
        var before = (int)(_soft?.Amount ?? 0f);
        _soft?.TryEarn(_currentReward, updateVisual: true);
        CurrenciesAnalytics.TrackCurrencyEarn(
            CurrenciesKeys.SOFT,
            _currentReward,
            before,
            CurrenciesKeys.ADS_REWARDED,
            CurrenciesKeys.ADS_REWARDED,
            CurrenciesKeys.PLACEMENT,
            isBought: false
        );
        CollectorAnalytics.TrackItemReceive(
            AnalyticsKeys.EXTRA_CURRENCY,
            AnalyticsKeys.EXTRA_CURRENCY,
            AnalyticsKeys.AD_COST,
            ECostType.ADS,
            AnalyticsKeys.PLACEMENT,
            (int)(_soft?.Amount ?? 0f)
        );
        // If the view was closed while the ad ran, the money is still paid but no second close is
        // set off.
        if (VisibilityState == ViewState.Shown)
            _closeRoutine = StartRoutine(CloseAfterMoney());
    }

    private IEnumerator CloseAfterMoney()
    {
        yield return new WaitSeconds(_config.MoneyUpdateDuration);
        // Forgotten before closing, so the StopClose of a hide that follows does not act on the
        // routine it is called from.
        _closeRoutine = null;
        CloseView();
    }

    private void StopClose()
    {
        if (_closeRoutine is null)
            return;
        _closeRoutine.Stop();
        _closeRoutine = null;
    }
}
