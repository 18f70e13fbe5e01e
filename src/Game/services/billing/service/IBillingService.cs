namespace Tarvik.IAP.Billing;

/// <summary>
/// The platform's store billing, as the game reaches it. Every answer arrives in a later frame on
/// the main thread. Orders outlive the app: one left pending is reported again at the next fetch
/// of purchases until it is confirmed.
/// </summary>
public interface IBillingService
{
    string DefaultStoreName { get; }

    /// <summary>The products of the last successful fetch, in the order they were asked for.</summary>
    IReadOnlyList<BillingProduct> Products { get; }

    /// <summary>Every order the service knows of, as of the last fetch or change.</summary>
    IReadOnlyList<BillingOrder> Orders { get; }

    event Action<IReadOnlyList<BillingProduct>>? ProductsFetched;

    event Action<BillingProductsFetchFailure>? ProductsFetchFailed;

    event Action? PurchasesFetched;

    event Action<BillingPurchasesFetchFailure>? PurchasesFetchFailed;

    /// <summary>Paid for, not yet confirmed: the game grants it, then confirms it.</summary>
    event Action<BillingOrder>? OrderPending;

    event Action<BillingOrder>? OrderConfirmed;

    event Action<BillingOrder, BillingFailure>? OrderFailed;

    /// <summary>Waits for someone's approval; it comes back as pending once approved.</summary>
    event Action<BillingOrder>? OrderDeferred;

    /// <summary>Starts the vendor's online services that billing stands on.</summary>
    void StartServices(string environment, Action succeeded, Action<Exception> failed);

    void Connect(Action connected, Action<Exception> failed);

    void FetchProducts(IReadOnlyList<BillingProductDefinition> definitions);

    /// <summary>Reports every order left pending since the last start, then <see cref="PurchasesFetched"/>.</summary>
    void FetchPurchases();

    void Purchase(BillingProduct product);

    void Confirm(BillingOrder order);

    void RestoreTransactions(Action<bool, string?> finished);
}
