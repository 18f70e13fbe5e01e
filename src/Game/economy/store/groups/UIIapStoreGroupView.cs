/*
 * Sells the listed products through the purchase manager. A click records the item and starts a
 * purchase; the manager's completed, failed or deferred event then ends the wait, and only
 * completion is sent to analytics and raised as PurchaseSucceed. Construct must run before
 * SetupBeforeShow, which otherwise subscribes to nothing. Button clicks are followed from OnCreate
 * to OnDestroy, manager events only between SetupBeforeShow and SetupBeforeHide.
 */
using _project.Analytics;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>A section of in-app products: one purchase at a time, reported when its own product completes.</summary>
public class UIIapStoreGroupView : UIBaseStoreGroupView
{
    /// <summary>
    /// Set and cleared together with _isItemClicked; results are matched against its ProductId.
    /// </summary>
    private IIAPItem? _itemInPurchase;
    private bool _isItemClicked;

    protected IAPManager? IapManager { get; private set; }

    public IReadOnlyList<UIBaseIapProduct> IapItems { get; init; } = [];

    public required string IapPlacement { get; init; }

    public bool IsWaitingForPurchase => _isItemClicked;

    public void Construct(IAPManager iapManager) => IapManager = iapManager;

    public override void SetupBeforeShow()
    {
        if (IapManager is null)
            return;
        IapManager.Initialized += OnInitialized;
        IapManager.PurchaseCompleted += OnPurchaseCompleted;
        IapManager.PurchaseFailed += OnPurchaseFailed;
        IapManager.PurchaseDeferred += OnPurchaseDeferred;
        // Covers a manager that was ready before this subscription; otherwise OnInitialized fills
        // the products later.
        if (IapManager.IsInitialized)
            UpdateProducts();
        // Results that arrive while hidden are not heard, so a wait left from the last showing
        // would block every later click.
        Clear();
    }

    public override void SetupBeforeHide()
    {
        if (IapManager is null)
            return;
        IapManager.Initialized -= OnInitialized;
        IapManager.PurchaseCompleted -= OnPurchaseCompleted;
        IapManager.PurchaseFailed -= OnPurchaseFailed;
        IapManager.PurchaseDeferred -= OnPurchaseDeferred;
    }

    protected override void OnCreate()
    {
        foreach (var item in IapItems)
            item.ButtonClicked += OnItemClicked;
    }

    protected override void OnDestroy()
    {
        foreach (var item in IapItems)
        {
            if (item != null)
                item.ButtonClicked -= OnItemClicked;
        }
    }

    private void UpdateProducts()
    {
        foreach (var item in IapItems)
            item.UpdateProductInfo(IapManager!);
    }

    private void OnInitialized(bool success)
    {
        if (success)
            UpdateProducts();
    }

    private void OnItemClicked(IIAPItem item)
    {
        if (_isItemClicked || IapManager is null)
            return;
        // The wait is recorded before the purchase starts, so a result raised from inside
        // InitializePurchase is still recognised as this group's own.
        _itemInPurchase = item;
        _isItemClicked = true;
        // False means no purchase began, so the wait ends here.
        if (!IapManager.InitializePurchase(item.ProductId, IapPlacement))
            Clear();
    }

    private void OnPurchaseCompleted(PaymentData payment, string placement)
    {
        if (!IsOwnPurchase(payment.ProductId))
            return;
        var item = _itemInPurchase!;
        InAppPurchasesAnalytic.TrackIapRevenue(payment, item.ProductType, placement);
        // Cleared before the event, so listeners see IsWaitingForPurchase as false and a new click
        // is accepted.
        Clear();
        RaisePurchaseSucceed();
    }

    private void OnPurchaseFailed(PaymentFailureData failure, string placement)
    {
        if (IsOwnPurchase(failure.ProductId))
            Clear();
    }

    // Nothing more comes in this run, so the group takes clicks again.
    private void OnPurchaseDeferred(string productId, string placement)
    {
        if (IsOwnPurchase(productId))
            Clear();
    }

    /// <summary>
    /// Results for products bought elsewhere, or arriving when nothing is awaited, are ignored.
    /// </summary>
    private bool IsOwnPurchase(string productId) =>
        _isItemClicked
        && _itemInPurchase is not null
        && string.Equals(productId, _itemInPurchase.ProductId, StringComparison.InvariantCulture);

    private void Clear()
    {
        _itemInPurchase = null;
        _isItemClicked = false;
    }
}
