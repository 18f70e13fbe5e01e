/*
 * Offers ad products and pays soft currency once the ad has been watched. Construct has to supply
 * the services first: without an Advertisement the items stay inactive and clicks do nothing.
 * SetupBeforeShow and SetupBeforeHide bracket the listening for loaded ads, while item clicks are
 * wired from OnCreate to OnDestroy. A click locks the group and requests the ad; the callback
 * unlocks it and, on success, pays and raises the purchase event.
 */
using _project.Analytics;
using _project.UI.Popups;
using Tarvik.Advertisement;
using Tarvik.Currency;

namespace _project.Store;

/// <summary>Soft currency for a rewarded ad: lit while an ad is ready, one ad at a time.</summary>
public sealed class UIAdStoreGroupView : UIBaseStoreGroupView
{
    public static class CurrenciesKeys
    {
        public const string SOFT = "Soft";
        public const string ADS_REWARDED = "ads_r";
    }

    public static class AnalyticsKeys
    {
        public const int AD_COST = 1;
    }

    private Advertisement? _advertisement;
    private UIRewardPopupsController? _rewardPopups;
    private CurrencyController? _soft;
    /// <summary>
    /// True from an accepted click until the ad's callback or the next show; it locks all the
    /// items, not just the clicked one.
    /// </summary>
    private bool _isItemClicked;

    public IReadOnlyList<UIBaseAdProduct> AdItems { get; init; } = [];

    public required string AdPlacement { get; init; }

    public void Construct(
        Advertisement advertisement,
        UIRewardPopupsController rewardPopups,
        CurrenciesController currencies
    )
    {
        _advertisement = advertisement;
        _rewardPopups = rewardPopups;
        _soft = currencies.GetCurrency(CurrenciesKeys.SOFT, true);
    }

    public override void SetupBeforeShow()
    {
        if (_advertisement is not null)
            _advertisement.RewardedLoaded += OnRewardedLoaded;
        // Starts each show unlocked, even if the last ad never called back.
        _isItemClicked = false;
        foreach (var item in AdItems)
            item.UpdateContentState();
        SetLooks(true);
        foreach (var item in AdItems)
            item.SetButtonInteractable(true);
    }

    public override void SetupBeforeHide()
    {
        if (_advertisement is not null)
            _advertisement.RewardedLoaded -= OnRewardedLoaded;
        foreach (var item in AdItems)
            item.SetButtonInteractable(false);
    }

    protected override void OnCreate()
    {
        foreach (var item in AdItems)
            item.ButtonClicked += OnItemClicked;
    }

    protected override void OnDestroy()
    {
        foreach (var item in AdItems)
        {
            if (item != null)
                item.ButtonClicked -= OnItemClicked;
        }
    }

    private void OnRewardedLoaded() => SetLooks(true);

    private void SetLooks(bool requested)
    {
        // The click flag counts here too: an ad that loads while another is playing calls
        // SetLooks(true), yet the items stay inactive.
        var isActive =
            _advertisement is { IsInitialized: true, IsRewardedAvailable: true }
            && requested
            && !_isItemClicked;
        foreach (var item in AdItems)
            item.SetActive(isActive);
    }

    private void OnItemClicked(IAdItem item)
    {
        if (_isItemClicked || _advertisement is null)
            return;
        // Set before the request, so that a callback arriving at once can clear it; set
        // afterwards, it would leave the group locked.
        _isItemClicked = true;
        SetLooks(false);
        // The group's placement and the item's id form one path: "store" and "cash_1" give
        // "store/cash_1".
        _advertisement.TryShowRewardedVideo(
            AdPlacement + "/" + item.Id,
            success => OnRewardedFinished(item, success)
        );
    }

    private void OnRewardedFinished(IAdItem item, bool success)
    {
        // Cleared on failure too, so the player can try again; the items come back only if another
        // ad is ready.
        _isItemClicked = false;
        SetLooks(true);
        if (!success)
            return;
        PayReward(item);
        RaisePurchaseSucceed();
    }

    private void PayReward(IAdItem item)
    {
        // Any other ad product throws, so a new kind of item in AdItems needs a payout branch
        // here.
        if (item is not UIAdExtraCashItem cash)
            throw new ArgumentOutOfRangeException(
                "product",
                item.Id,
                "Only extra-cash items pay here"
            );
        if (_soft is null)
            return;
        var amount = cash.PayoutSoftAmount;
        // Read before earning, so the earn event reports the old balance, while the receive event
        // below reads Amount again. With 100 held and 50 added, they report 100 and 150.
        var balance = (int)_soft.Amount;
        var earned = _soft.TryEarn(amount, updateVisual: false);
        CurrenciesAnalytics.TrackCurrencyEarn(
            CurrenciesKeys.SOFT,
            amount,
            balance,
            CurrenciesKeys.ADS_REWARDED,
            CurrenciesKeys.ADS_REWARDED,
            AdPlacement,
            false
        );
        if (!earned)
            return;
        _rewardPopups?.TryShowSoftPopup(amount);
        CollectorAnalytics.TrackItemReceive(
            "soft_" + amount,
            cash.Id,
            AnalyticsKeys.AD_COST,
            ECostType.ADS,
            AdPlacement,
            (int)_soft.Amount
        );
    }
}
