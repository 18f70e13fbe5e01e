/*
 * Takes the store from service start to confirmed orders. When the services initializer reports,
 * the billing events are subscribed, then the store is connected, products are fetched and after
 * them purchases; the arrival of purchases ends the start successfully. Orders that come while the
 * start has not succeeded wait in _heldOrders. Otherwise Grant raises PurchaseCompleted for the
 * cart items, records the transaction, flushes preferences and confirms the order, and the store's
 * confirmation removes the record.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;
using Tarvik.IAP.Billing;
using Tarvik.IAP.Catalog;

namespace Tarvik.IAP;

/// <summary>
/// The game's side of store billing: connects, fetches the catalogue's products and the orders,
/// starts purchases, and turns each cart item of a paid order into a completed purchase before
/// confirming the order.
/// </summary>
public sealed class StorePurchasesWrapper(
    ProductCatalog catalog,
    PurchasingServicesInitializer servicesInitializer,
    IBillingService billing
) : IInitializable, IDisposable
{
    private const string Name = nameof(StorePurchasesWrapper);

    /// <summary>
    /// The marks of granted orders are kept under this key across runs. With a different value the
    /// old marks would not be found, and an order granted but not yet confirmed could be delivered
    /// twice.
    /// </summary>
    public const string DELIVERED_ORDERS_KEY = "IAP.delivered_orders";

    // Orders handed to the game and not yet confirmed: one the store hands over again after a
    // crash is confirmed without being delivered twice, when the mark reached the disk.
    private readonly IapGrantedOrders _grantedOrders = new(DELIVERED_ORDERS_KEY);

    // Paid orders that arrive before products are known cannot be granted yet, so they stay
    // unconfirmed until a successful start; the store would hand them over again next time anyway.
    private readonly List<BillingOrder> _heldOrders = [];
    /// <summary>
    /// Turns true after the last billing subscription. Until then product lookups, purchase counts
    /// and restores answer without touching billing, and Dispose has no billing handlers to detach.
    /// </summary>
    private bool _servicesCreated;
    /// <summary>
    /// Once products have arrived, a later product fetch failure is logged but no longer changes
    /// the outcome of the start.
    /// </summary>
    private bool _productsFetched;
    private bool _disposed;

    public bool IsInitialized { get; private set; }

    public bool IsInitializedSuccess { get; private set; }

    public string StoreName => billing.DefaultStoreName;

    public ProductCatalog Catalog => catalog;

    public event Action<bool>? Initialized;

    public event Action<PaymentData>? PurchaseCompleted;

    public event Action<PaymentFailureData>? PurchaseFailed;

    /// <summary>The order waits for someone's approval; it is paid later, if at all.</summary>
    public event Action<string>? PurchaseDeferred;

    public event Action<bool>? RestoreFinished;

    public void Initialize()
    {
        // Subscribing comes before the check because the services may already have finished, and
        // their event is not repeated. If both routes fire, the _servicesCreated guard in
        // OnServicesInitialized drops the second.
        servicesInitializer.Initialized += OnServicesInitialized;
        if (servicesInitializer.IsInitialized)
            OnServicesInitialized(servicesInitializer.IsInitializedSuccess);
    }

    public void Dispose()
    {
        // Set first, so that a late services callback does nothing and a running GrantHeldOrders
        // loop stops before its next order.
        _disposed = true;
        servicesInitializer.Initialized -= OnServicesInitialized;
        if (!_servicesCreated)
            return;
        billing.ProductsFetched -= OnProductsFetched;
        billing.ProductsFetchFailed -= OnProductsFetchFailed;
        billing.PurchasesFetched -= OnPurchasesFetched;
        billing.PurchasesFetchFailed -= OnPurchasesFetchFailed;
        billing.OrderPending -= OnPurchasePending;
        billing.OrderConfirmed -= OnPurchaseConfirmed;
        billing.OrderFailed -= OnPurchaseFailed;
        billing.OrderDeferred -= OnOrderDeferred;
    }

    /// <summary>
    /// True means only that the purchase was handed to billing; the result comes later through
    /// PurchaseCompleted, PurchaseFailed or PurchaseDeferred. An id missing from the fetched
    /// products gives false, and none of these events follows.
    /// </summary>
    public bool TryPurchase(string productId)
    {
        if (!TryGetProduct(productId, out var product))
            return false;
        billing.Purchase(product);
        return true;
    }

    /// <summary>
    /// Returns true on both paths, so the result has to be taken from RestoreFinished. Before the
    /// billing subscriptions exist that event is raised inside this call, so subscribe before
    /// calling.
    /// </summary>
    public bool TryRestorePurchases()
    {
        if (!_servicesCreated)
        {
            // Nothing to ask after a start that never reached the store; the answer still comes.
            RestoreFinished?.Invoke(false);
            return true;
        }
        billing.RestoreTransactions(OnRestoreFinished);
        return true;
    }

    public bool IsPurchased(string productId) => GetPurchasedCount(productId) > 0;

    /// <summary>
    /// Adds up quantities, not orders, and counts only confirmed orders that carry a receipt. Two
    /// such orders with 1 and 3 of the product give 4; a pending order with 2 more leaves it at 4.
    /// </summary>
    public int GetPurchasedCount(string productId)
    {
        if (!_servicesCreated)
            return 0;
        var count = 0;
        foreach (var order in billing.Orders)
        {
            if (order.State != BillingOrderState.Confirmed || string.IsNullOrEmpty(order.Receipt))
                continue;
            foreach (var item in order.CartItems)
            {
                if (string.Equals(item.ProductId, productId, StringComparison.Ordinal))
                    count += item.Quantity;
            }
        }
        return count;
    }

    /// <summary>
    /// Searches the products billing holds now, comparing ids case-sensitively. On false the
    /// product is null in spite of its non-nullable type, so callers must test the result before
    /// using it.
    /// </summary>
    public bool TryGetProduct(string productId, out BillingProduct product)
    {
        if (_servicesCreated)
        {
            foreach (var candidate in billing.Products)
            {
                if (string.Equals(candidate.Id, productId, StringComparison.Ordinal))
                {
                    product = candidate;
                    return true;
                }
            }
        }
        Log.Error($"{Name}->TryGetProduct: Product not found for productId: {productId}");
        product = null!;
        return false;
    }

    public bool TryGetProductCatalogItem(string productId, out ProductCatalogItem item)
    {
        if (catalog.TryGetItem(productId, out item))
            return true;
        Log.Error(
            $"{Name}->TryGetProductCatalogItem: ProductCatalogItem not found for productId: {productId}"
        );
        return false;
    }

    /// <summary>
    /// The &amp;&amp; keeps the null product of a failed lookup from being read. An unknown id
    /// gives false and also logs an error.
    /// </summary>
    public bool IsAvailableToPurchase(string productId) =>
        TryGetProduct(productId, out var product) && product.AvailableToPurchase;

    private void OnServicesInitialized(bool success)
    {
        // The subscriptions must be made once only, since a second set would handle each billing
        // event twice and grant orders again.
        if (_disposed || _servicesCreated)
            return;
        Log.Info($"{Name}->InitializePurchases");
        try
        {
            billing.ProductsFetched += OnProductsFetched;
            billing.ProductsFetchFailed += OnProductsFetchFailed;
            billing.PurchasesFetched += OnPurchasesFetched;
            billing.PurchasesFetchFailed += OnPurchasesFetchFailed;
            billing.OrderPending += OnPurchasePending;
            billing.OrderConfirmed += OnPurchaseConfirmed;
            billing.OrderFailed += OnPurchaseFailed;
            billing.OrderDeferred += OnOrderDeferred;
            // Stays false when a subscription throws, so lookups and restores keep away from
            // billing and the start ends as a failure.
            _servicesCreated = true;
        }
        catch (Exception exception)
        {
            Log.Error($"{Name}->InitializePurchases: {exception.Message}");
            Log.Exception(exception, $"{Name}->InitializePurchases");
            EndInitialization(false);
            return;
        }
        Log.Info($"{Name}->ConnectToStore");
        try
        {
            billing.Connect(OnConnected, OnConnectFailed);
        }
        catch (Exception exception)
        {
            // An exception thrown by Connect itself ends the start the same way as a failure
            // reported through the callback.
            OnConnectFailed(exception);
        }
    }

    private void OnConnectFailed(Exception exception)
    {
        Log.Error($"{Name}->ConnectToStore: {exception.Message}");
        Log.Exception(exception, $"{Name}->ConnectToStore");
        EndInitialization(false);
    }

    private void OnConnected()
    {
        Log.Info($"{Name}->Connected to store");
        // The answer comes through ProductsFetched or ProductsFetchFailed, which is why the
        // handlers are attached before connecting.
        billing.FetchProducts([.. catalog.Products.Select(p => p.ToDefinition())]);
    }

    private void OnProductsFetched(IReadOnlyList<BillingProduct> products)
    {
        Log.Info($"{Name}->OnProductsFetched:\r\n\t Products count: {products.Count}");
        _productsFetched = true;
        // Purchases are asked for only after products, because Grant looks up the product of each
        // cart item.
        billing.FetchPurchases();
    }

    private void OnPurchasesFetched()
    {
        var orders = billing.Orders;
        Log.Info(
            $"{Name}->OnPurchasesFetched: \r\n\t PendingOrders count: {Count(orders, BillingOrderState.Pending)}"
                + $"\r\n\t ConfirmedOrders count: {Count(orders, BillingOrderState.Confirmed)}"
                + $"\r\n\t DeferredOrders count: {Count(orders, BillingOrderState.Deferred)}"
        );
        // The one place where the start succeeds. It may follow an earlier failure, which it then
        // turns into a success.
        EndInitialization(true);
    }

    private void OnProductsFetchFailed(BillingProductsFetchFailure failure)
    {
        Log.Error(
            $"{Name}->OnProductsFetchFailed: \r\n\t FailureReason: {failure.FailureReason}"
                + $"\r\n\t FailedFetchProducts: {string.Join(", ", failure.FailedProductIds)}"
        );
        // && binds tighter than ||, so the failure is ignored when products are already here, or
        // when the start has already ended in failure.
        if (_productsFetched || IsInitialized && !IsInitializedSuccess)
            return;
        EndInitialization(false);
    }

    private void OnPurchasesFetchFailed(BillingPurchasesFetchFailure failure)
    {
        Log.Error(
            $"{Name}->OnPurchasesFetchFailed: \r\n\t Message: {failure.Message}"
                + $"\r\n\t FailureReason: {failure.Reason}"
        );
        // Only a repeated failure is dropped. After a success, this one turns the outcome to
        // false, and pending orders are held again until a purchase fetch succeeds.
        if (IsInitialized && !IsInitializedSuccess)
            return;
        EndInitialization(false);
    }

    private void EndInitialization(bool success)
    {
        // Reports changes of outcome only: false, false, true raises Initialized with false and
        // then with true. Subscribers must therefore be ready for more than one call.
        if (IsInitialized && IsInitializedSuccess == success)
            return;
        IsInitialized = true;
        IsInitializedSuccess = success;
        Initialized?.Invoke(success);
        // Held orders follow the event, so Initialized handlers have run before the first
        // PurchaseCompleted of a held order.
        if (success)
            GrantHeldOrders();
    }

    private void GrantHeldOrders()
    {
        // The conditions are tested again for each order because a PurchaseCompleted handler may
        // dispose this object or change the list in between.
        while (_heldOrders.Count > 0 && IsInitializedSuccess && !_disposed)
        {
            var order = _heldOrders[0];
            // Removed before the grant, so a handler that throws or re-enters does not find the
            // same order still at the head of the list.
            _heldOrders.RemoveAt(0);
            Grant(order);
        }
    }

    private void OnPurchasePending(BillingOrder order)
    {
        Log.Info($"{Name}->OnPurchasePending: TransactionID: {order.TransactionId}");
        if (!IsInitializedSuccess)
        {
            // The store may hand over the same order again while it waits. Two arrivals with one
            // transaction id leave a single entry, so the order is granted once.
            if (!_heldOrders.Exists(o => o.TransactionId == order.TransactionId))
                _heldOrders.Add(order);
            return;
        }
        Grant(order);
    }

    // The grant reaches the disk before the store hears of it.
    private void Grant(BillingOrder order)
    {
        Log.Info($"{Name}->ProcessPurchaseConfirmed: transactionId={order.TransactionId}");
        // An order already marked as granted skips the events and goes straight to confirmation.
        if (!_grantedOrders.Contains(order.TransactionId))
        {
            foreach (var item in order.CartItems)
            {
                if (!TryGetProduct(item.ProductId, out var product))
                    continue;
                PurchaseCompleted?.Invoke(
                    new PaymentData(
                        new IAPProductData(product),
                        new ProductPayoutsData(product),
                        item.Quantity,
                        order.TransactionId,
                        order.Receipt
                    )
                );
            }
            // Added after the events, so a throwing handler leaves the order neither marked nor
            // confirmed, and before the flush, so that the mark is part of what gets written.
            _grantedOrders.Add(order.TransactionId);
            if (!PreferenceStore.Current.FlushAndWait())
            {
                Log.Error(
                    $"{Name}->ProcessPurchaseConfirmed: the grant of {order.TransactionId} is not on disk yet; the order stays unconfirmed"
                );
                // Confirming now would be risky: a crash could lose the grant after the store had
                // already closed the order.
                return;
            }
        }
        billing.Confirm(order);
    }

    private void OnPurchaseConfirmed(BillingOrder order)
    {
        Log.Info($"{Name}->OnPurchaseConfirmed: TransactionID: {order.TransactionId}");
        // The store will never hand a confirmed order over again.
        _grantedOrders.Remove(order.TransactionId);
    }

    private void OnPurchaseFailed(BillingOrder order, BillingFailure failure)
    {
        var line =
            $"IAPManager->OnPurchaseFailed: TransactionID: {order.TransactionId}"
            + $"\r\n\t Details: {failure.Details}\r\n\t FailureReason: {failure.Reason}";
        // A player who changes their mind on the store's sheet is no failure of the game's.
        if (failure.Reason == PurchaseFailureReason.UserCancelled)
            Log.Warning(line);
        else
            Log.Error(line);
        // Subscribers hear of products, not orders: a failed order with three cart items raises
        // the event three times, each with its own quantity and the shared reason.
        foreach (var item in order.CartItems)
            PurchaseFailed?.Invoke(
                new PaymentFailureData(item.ProductId, item.Quantity, failure.Reason)
            );
    }

    private void OnOrderDeferred(BillingOrder order)
    {
        Log.Warning($"{Name}->OnOrderDeferred: TransactionID: {order.TransactionId}");
        // Nothing is granted or recorded here; the event only tells the game which products are
        // waiting.
        foreach (var item in order.CartItems)
            PurchaseDeferred?.Invoke(item.ProductId);
    }

    private void OnRestoreFinished(bool success, string? error)
    {
        if (success)
            Log.Info($"{Name}->OnRestoreFinished: success");
        else
            Log.Error($"{Name}->OnRestoreFinished: error: {error}");
        RestoreFinished?.Invoke(success);
    }

    private static int Count(IReadOnlyList<BillingOrder> orders, BillingOrderState state) =>
        orders.Count(o => o.State == state);
}
