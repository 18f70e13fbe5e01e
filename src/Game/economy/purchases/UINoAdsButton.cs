/*
 * Sells one configured product through the IAP manager and keeps its object active only while ads
 * are not removed. Construct has to supply the services before the component is enabled, because
 * OnEnable subscribes only to services it finds, and OnDisable undoes that. A click raises the
 * running flag and asks the manager to start; the completed, failed and deferred events lower it
 * again when they carry the same product id.
 */
using _project.Analytics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.Advertisement;
using Tarvik.IAP;

namespace _project.IAP;

/// <summary>Buys the removal of ads wherever a screen places it; shown only while ads are not removed.</summary>
public sealed class UINoAdsButton : Component
{
    public static class AnalyticsKeys
    {
        public const string no_ads = "no_ads";
    }

    private IAPManager? _iapManager;
    private Advertisement? _advertisement;
    /// <summary>
    /// Blocks a second click while a purchase runs, and marks which manager events belong to this
    /// button: those arriving while it is false are ignored.
    /// </summary>
    private bool _isPurchaseRunning;

    public required string ProductId { get; init; }

    public required string Placement { get; init; }

    public required Button Button { get; init; }

    public void Construct(IAPManager iapManager, Advertisement advertisement)
    {
        _iapManager = iapManager;
        _advertisement = advertisement;
    }

    protected override void OnCreate() => Button.Clicked += OnClick;

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= OnClick;
    }

    protected override void OnEnable()
    {
        if (_advertisement is not null)
            _advertisement.NoAdsStateChanged += OnNoAdsStateChanged;
        if (_iapManager is not null)
        {
            _iapManager.PurchaseCompleted += OnPurchaseCompleted;
            _iapManager.PurchaseFailed += OnPurchaseFailed;
            _iapManager.PurchaseDeferred += OnPurchaseDeferred;
        }
        // Without an advertisement service the pattern fails too, so the object is then hidden,
        // just as when ads are removed.
        Owner.SetActive(_advertisement is { IsNoAdsBought: false });
    }

    protected override void OnDisable()
    {
        if (_advertisement is not null)
            _advertisement.NoAdsStateChanged -= OnNoAdsStateChanged;
        if (_iapManager is not null)
        {
            _iapManager.PurchaseCompleted -= OnPurchaseCompleted;
            _iapManager.PurchaseFailed -= OnPurchaseFailed;
            _iapManager.PurchaseDeferred -= OnPurchaseDeferred;
        }
    }

    private void OnClick()
    {
        if (_isPurchaseRunning || _iapManager is null)
            return;
        // Raised before the call, so an event fired from inside InitializePurchase already counts
        // as this button's. A refused start lowers it again.
        _isPurchaseRunning = true;
        if (!_iapManager.InitializePurchase(ProductId, Placement))
            _isPurchaseRunning = false;
    }

    private void OnPurchaseCompleted(PaymentData payment, string placement)
    {
        if (
            !_isPurchaseRunning
            || !string.Equals(payment.ProductId, ProductId, StringComparison.Ordinal)
        )
            return;
        InAppPurchasesAnalytic.TrackIapRevenue(payment, AnalyticsKeys.no_ads, placement);
        _isPurchaseRunning = false;
    }

    private void OnPurchaseFailed(PaymentFailureData failure, string placement)
    {
        if (
            _isPurchaseRunning
            && string.Equals(failure.ProductId, ProductId, StringComparison.Ordinal)
        )
            _isPurchaseRunning = false;
    }

    /// <summary>
    /// A deferred purchase only frees the button for another click; no revenue is tracked here.
    /// </summary>
    private void OnPurchaseDeferred(string productId, string placement)
    {
        if (_isPurchaseRunning && string.Equals(productId, ProductId, StringComparison.Ordinal))
            _isPurchaseRunning = false;
    }

    private void OnNoAdsStateChanged(bool isBought) => Owner.SetActive(!isBought);
}
