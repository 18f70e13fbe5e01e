/*
 * Stands between the game and the store wrapper. InitializePurchase notes the placement, saves an
 * active record and asks the store; the answer comes back later through the store's events. The
 * callbacks look the placement up again, let the rewards controller process the result, drop the
 * active record outside a restore and then raise this class's own event. Initialize must run
 * before the store's answers can be heard, and most calls are refused until the store has reported
 * its start.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Tarvik.IAP.Billing;
using Tarvik.IAP.Catalog;

namespace Tarvik.IAP;

/// <summary>
/// The purchase interface of the whole game. Remembers where each purchase was started, keeps the
/// purchases in process on disk and hands every purchase the store completes to its listeners;
/// the listeners grant, show and report.
/// </summary>
public sealed class IAPManager(
    ProductCatalog catalog,
    StorePurchasesWrapper store,
    IapRewardsController rewardsController,
    IapActivePurchasesDataManager activePurchases
) : IInitializable, IDisposable
{
    private const string Name = nameof(IAPManager);
    private const string NotInitialized = "IAP isn't initialized yet, can't restore purchases!";

    /// <summary>
    /// The last placement each product was bought from, held in memory only. Entries are not
    /// removed, so an answer that comes late still finds its placement; a product not bought in
    /// this run has none.
    /// </summary>
    private readonly Dictionary<string, string> _placements = new(StringComparer.Ordinal);

    /// <summary>
    /// Means that the store has answered, not that it works: it is true after a failed start too.
    /// IsInitializedSuccess tells the two apart.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public bool IsInitializedSuccess { get; private set; }

    /// <summary>
    /// Up from TryRestorePurchases until the store reports the end; purchases that complete in
    /// between are treated as restored.
    /// </summary>
    public bool IsRestoring { get; private set; }

    public IReadOnlyList<ProductCatalogItem> AllProductCatalogItems => catalog.Products;

    public event Action<bool>? Initialized;

    public event Action<string, string>? PurchaseStarted;

    public event Action<PaymentData, string>? PurchaseCompleted;

    public event Action<PaymentFailureData, string>? PurchaseFailed;

    /// <summary>The store holds the order for approval: no grant yet, and nothing more to wait for now.</summary>
    public event Action<string, string>? PurchaseDeferred;

    public event Action<string>? RestoreStarted;

    public event Action<bool>? RestoreFinished;

    public void Initialize()
    {
        store.Initialized += OnStoreInitialized;
        store.PurchaseCompleted += OnPurchaseCompleted;
        store.PurchaseFailed += OnPurchaseFailed;
        store.PurchaseDeferred += OnPurchaseDeferred;
        store.RestoreFinished += OnRestoreFinished;
        // The store may have started before this was hooked, and its event would then be missed,
        // so its result is replayed here. The hooks come first, so listeners to Initialized can
        // already buy.
        if (store.IsInitialized)
            OnStoreInitialized(store.IsInitializedSuccess);
    }

    public void Dispose()
    {
        store.Initialized -= OnStoreInitialized;
        store.PurchaseCompleted -= OnPurchaseCompleted;
        store.PurchaseFailed -= OnPurchaseFailed;
        store.PurchaseDeferred -= OnPurchaseDeferred;
        store.RestoreFinished -= OnRestoreFinished;
    }

    /// <summary>
    /// True means only that the store took the request; success or failure follows through the
    /// events. Before the store has answered its start, false comes back with no event, while the
    /// later refusals also raise PurchaseFailed.
    /// </summary>
    public bool InitializePurchase(string productId, string placement)
    {
        if (!IsInitialized)
        {
            Log.Warning($"{Name}->InitializePurchase: {NotInitialized}");
            return false;
        }
        if (!IsInitializedSuccess)
        {
            // The store never started, so there is nothing to buy from; the player hears why.
            Log.Warning($"{Name}->InitializePurchase: IAP failed to initialize, can't purchase!");
            Raise(
                PurchaseFailed,
                new PaymentFailureData(productId, 1, PurchaseFailureReason.PurchasingUnavailable),
                placement,
                nameof(PurchaseFailed)
            );
            return false;
        }
        Log.Info($"{Name}->InitializePurchase: productId='{productId}'");
        // The placement and the active record are written before the store is asked, so that an
        // answer arriving during TryPurchase already finds both. PurchaseStarted is raised first
        // for the same reason: listeners hear the start before any result.
        _placements[productId] = placement;
        activePurchases.AddActivePurchase(productId, placement);
        Raise(PurchaseStarted, productId, placement, nameof(PurchaseStarted));
        if (store.TryPurchase(productId))
            return true;
        // Refused before the store was asked: no answer will come, so end it here as a failure.
        activePurchases.RemoveActivePurchase(productId);
        Raise(
            PurchaseFailed,
            new PaymentFailureData(productId, 1, PurchaseFailureReason.ProductUnavailable),
            placement,
            nameof(PurchaseFailed)
        );
        return false;
    }

    /// <summary>
    /// True means the restore was begun; its outcome comes through RestoreFinished. A second call
    /// while one is running is refused.
    /// </summary>
    public bool TryRestorePurchases(string placement)
    {
        if (!IsInitialized)
        {
            Log.Warning($"{Name}->TryRestorePurchases: {NotInitialized}");
            return false;
        }
        if (IsRestoring)
        {
            Log.Warning(
                $"{Name}->TryRestorePurchases: Restore purchases has been already activated!"
            );
            return false;
        }
        // Raised before the store is called, since OnRestoreFinished ignores an end that comes
        // while the flag is down, and purchases restored during the call must see it up.
        IsRestoring = true;
        Raise(RestoreStarted, placement, nameof(RestoreStarted));
        store.TryRestorePurchases();
        return true;
    }

    /// <summary>
    /// False covers several cases: the store has not answered yet, the product is not in the
    /// catalogue, it is of another type, or it is not owned. Only the first and the third are
    /// logged.
    /// </summary>
    public bool IsNonConsumablePurchased(string productId)
    {
        if (!IsInitialized)
        {
            Log.Warning($"{Name}->IsNonConsumablePurchased: {NotInitialized}");
            return false;
        }
        if (!catalog.TryGetItem(productId, out var item))
            return false;
        if (item.Type == ProductType.NonConsumable)
            return store.IsPurchased(productId);
        Log.Warning(
            $"{Name}->IsNonConsumablePurchased: Product '{productId}' is not a NonConsumable type!"
        );
        return false;
    }

    /// <summary>
    /// Zero may also mean that the store has not answered yet, so do not take an early zero as
    /// proof that nothing was bought.
    /// </summary>
    public int GetPurchasedCount(string productId)
    {
        if (!IsInitialized)
        {
            Log.Warning($"{Name}->GetPurchasedCount: {NotInitialized}");
            return 0;
        }
        return store.GetPurchasedCount(productId);
    }

    /// <summary>
    /// The product is null when this returns false before the start, so test the result first.
    /// </summary>
    public bool TryGetProduct(string productId, out BillingProduct product)
    {
        if (!IsInitialized)
        {
            Log.Warning($"{Name}->TryGetProduct: {NotInitialized}");
            product = null!;
            return false;
        }
        return store.TryGetProduct(productId, out product);
    }

    public bool TryGetProductCatalogItem(string productId, out ProductCatalogItem item)
    {
        if (!IsInitialized)
        {
            Log.Warning($"{Name}->TryGetProductCatalogItem: {NotInitialized}");
            item = null!;
            return false;
        }
        return store.TryGetProductCatalogItem(productId, out item);
    }

    /// <summary>
    /// Both flags are set before the event, so listeners that look at them or call back in find the
    /// final state.
    /// </summary>
    private void OnStoreInitialized(bool success)
    {
        IsInitialized = true;
        IsInitializedSuccess = success;
        Raise(Initialized, success, nameof(Initialized));
    }

    /// <summary>
    /// Rewards are processed first, the active record is dropped next and listeners are told last.
    /// If the processing throws, the record therefore stays and the event is not raised.
    /// </summary>
    private void OnPurchaseCompleted(PaymentData payment)
    {
        var productId = payment.ProductId;
        // Empty when the purchase was not started in this run, as with one the store completes
        // after a restart.
        var placement = _placements.GetValueOrDefault(productId, "");
        // A product missing from the catalogue is logged and gets no reward processing, but its
        // record is still cleared and listeners are still told.
        if (catalog.TryGetItem(productId, out var item))
            rewardsController.ProcessPurchaseCompleted(productId, item, placement, IsRestoring);
        else
            Log.Error(
                $"IapManager->ProcessPurchaseCompleted: Product catalog item for product '{productId}' not found!"
            );
        // A restore brings back older purchases, so it leaves the records of purchases in process
        // alone.
        if (!IsRestoring)
            activePurchases.RemoveActivePurchase(productId);
        Raise(PurchaseCompleted, payment, placement, nameof(PurchaseCompleted));
    }

    /// <summary>
    /// Follows the same steps as a completed purchase. The rewards controller gets the reason as a
    /// number, while listeners get the whole failure data.
    /// </summary>
    private void OnPurchaseFailed(PaymentFailureData failure)
    {
        var productId = failure.ProductId;
        var placement = _placements.GetValueOrDefault(productId, "");
        if (catalog.TryGetItem(productId, out var item))
            rewardsController.ProcessPurchaseFailed(
                productId,
                item,
                (int)failure.PurchaseFailureReason,
                placement,
                IsRestoring
            );
        else
            Log.Error(
                $"IapManager->ProcessFailedPurchase: Product catalog item for product '{productId}' not found!"
            );
        if (!IsRestoring)
            activePurchases.RemoveActivePurchase(productId);
        Raise(PurchaseFailed, failure, placement, nameof(PurchaseFailed));
    }

    // The record stays: the purchase is granted, with its placement, when the store pays it later.
    private void OnPurchaseDeferred(string productId) =>
        Raise(
            PurchaseDeferred,
            productId,
            _placements.GetValueOrDefault(productId, ""),
            nameof(PurchaseDeferred)
        );

    private void OnRestoreFinished(bool success)
    {
        if (!IsRestoring)
        {
            Log.Warning($"{Name}->OnRestoreFinished: Restore purchases has not been activated!");
            return;
        }
        // Lowered before the event, so a listener may start another restore from inside its
        // callback.
        IsRestoring = false;
        Raise(RestoreFinished, success, nameof(RestoreFinished));
    }

    // One listener's fault must not keep the others from the purchase, nor the store from its confirmation.
    private static void Raise<T>(Action<T>? handlers, T value, string name)
    {
        if (handlers is null)
            return;
        // Each handler is called by itself, in the order they subscribed. Invoking the event as a
        // whole would stop at the first exception and skip the rest; here it is logged under the
        // event's name and the loop goes on.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{Name}->{name}");
            }
        }
    }

    /// <summary>
    /// The same for events with two arguments, which most of the purchase events have; a change to
    /// one overload belongs in the other too.
    /// </summary>
    private static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second, string name)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T1, T2>)handler)(first, second);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{Name}->{name}");
            }
        }
    }
}
