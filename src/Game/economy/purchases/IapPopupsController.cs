/*
 * Turns the events of IAPManager into popups and grants nothing itself; IapRewardsListener does
 * that. A start opens the loading popup, and completion, failure or deferral first hides it and
 * then shows rewards or an error. The two popup fields serve as guards, so at most one wait and
 * one error are tracked at a time. Initialize and Dispose bracket the subscriptions.
 */
using _project.UI.Popups;
using Cordon.Engine.Injection;
using Tarvibase.UI.Popups;
using Tarvik.IAP;

namespace _project.IAP;

/// <summary>
/// The popups around a purchase: a blocking wait while it runs, the rewards after it, the reason
/// when it fails. Every way a purchase ends closes the wait.
/// </summary>
public sealed class IapPopupsController(
    IAPManager iapManager,
    PopupsFactory popupsFactory,
    UIRewardPopupsController rewardPopups,
    PopupsConfig popupsConfig
) : IInitializable, IDisposable
{
    public static class RewardsKeys
    {
        public const string NO_ADS = "NoAds";
    }

    /// <summary>The error entry for an order that waits for someone's approval.</summary>
    public const string DEFERRED_ERROR = "Deferred";

    private readonly IapErrorPopupData _errorData = popupsConfig.IapErrorPopupData;
    /// <summary>
    /// Non-null from the start of a purchase until one of its endings; IsLoadingPopupOpen reports
    /// just this.
    /// </summary>
    private UILoadingPopup? _loadingPopup;
    private UIIapErrorPopup? _errorPopup;

    public bool IsLoadingPopupOpen => _loadingPopup is not null;

    public void Initialize()
    {
        iapManager.PurchaseStarted += OnPurchaseStarted;
        iapManager.PurchaseCompleted += OnPurchaseCompleted;
        iapManager.PurchaseFailed += OnPurchaseFailed;
        iapManager.PurchaseDeferred += OnPurchaseDeferred;
    }

    public void Dispose()
    {
        iapManager.PurchaseStarted -= OnPurchaseStarted;
        iapManager.PurchaseCompleted -= OnPurchaseCompleted;
        iapManager.PurchaseFailed -= OnPurchaseFailed;
        iapManager.PurchaseDeferred -= OnPurchaseDeferred;
        if (_errorPopup is not null)
            _errorPopup.HideStarted -= OnErrorPopupHideStarted;
    }

    /// <summary>
    /// A second start during a wait keeps the popup already shown, so a single hide is enough to
    /// clear it.
    /// </summary>
    private void OnPurchaseStarted(string productId, string placement)
    {
        if (_loadingPopup is not null)
            return;
        _loadingPopup = popupsFactory.GetPopup<UILoadingPopup>(UILoadingPopup.PopupName, true);
        _loadingPopup.Show();
    }

    /// <summary>
    /// The wait is closed before the catalog lookup, so the exception for an unknown product does
    /// not leave the screen blocked. Payouts are presented in catalog order: a currency payout of
    /// 500 and a NoAds item ask for the soft popup with 500, then for the no-ads popup. Other
    /// payouts show nothing.
    /// </summary>
    private void OnPurchaseCompleted(PaymentData payment, string placement)
    {
        HideLoadingPopup();
        if (!iapManager.TryGetProductCatalogItem(payment.ProductId, out var item))
            throw new ArgumentException(
                $"Product catalog item with id {payment.ProductId} doesn't exist"
            );
        foreach (var payout in new ProductPayoutsData(item).Payouts)
        {
            if (payout.Type == EProductPayoutType.CURRENCY)
                rewardPopups.TryShowSoftPopup((float)payout.Quantity);
            else if (payout.Type == EProductPayoutType.ITEM && payout.SubType == RewardsKeys.NO_ADS)
                rewardPopups.TryShowNoAdsPopup();
        }
    }

    private void OnPurchaseFailed(PaymentFailureData failure, string placement)
    {
        HideLoadingPopup();
        ShowError(failure.PurchaseFailureReason.ToString());
    }

    // Nothing more comes in this run; the player is told the purchase waits for approval.
    private void OnPurchaseDeferred(string productId, string placement)
    {
        HideLoadingPopup();
        ShowError(DEFERRED_ERROR);
    }

    /// <summary>
    /// The reason is the key to the error entry: the name of the failure's enum value, or
    /// DEFERRED_ERROR. While one error is open, later reasons are dropped and the first stays.
    /// </summary>
    private void ShowError(string reason)
    {
        if (_errorPopup is not null)
            return;
        _errorPopup = popupsFactory.GetPopup<UIIapErrorPopup>(UIIapErrorPopup.PopupName, true);
        _errorPopup.HideStarted += OnErrorPopupHideStarted;
        _errorPopup.Show(_errorData.GetErrorData(reason));
    }

    private void HideLoadingPopup()
    {
        _loadingPopup?.Hide();
        _loadingPopup = null;
    }

    /// <summary>
    /// Clearing the field is what lets the next error be shown.
    /// </summary>
    private void OnErrorPopupHideStarted()
    {
        if (_errorPopup is not null)
            _errorPopup.HideStarted -= OnErrorPopupHideStarted;
        _errorPopup = null;
    }
}
