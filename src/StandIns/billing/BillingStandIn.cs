/*
 * Answers store requests through services.Later, so callbacks and events reach the game in a later
 * frame, with BillingBehaviour choosing success or failure. Purchase leads to Ask, which obtains
 * the sheet's answer and raises one of the order events. Orders live in the shared BillingState:
 * Take adds them, Confirm and the approval step change their state, and each saves the file.
 * FetchPurchases reports whatever is still pending, so handlers should be attached before it is
 * called.
 */
using System.Globalization;
using System.Text.Json;
using Cordon.Engine.Diagnostics;
using Tarvik.IAP.Billing;

namespace Cordon.StandIns;

/// <summary>
/// The store on this machine. A purchase asks the player on a plain sheet; a confirmed order is
/// written to services/state/billing.json as paid before the game hears of it, and stays pending
/// there until the game confirms it, so a purchase cut short by a crash is handed over again at
/// the next start. settings.json can make it fail, defer or hold an order pending at launch.
/// </summary>
public sealed class BillingStandIn(StandInServices services, IPurchaseSheetView? sheetView = null)
    : IBillingService
{
    private const string SERVICE = "billing";
    private const string AppName = "Cordon";

    private readonly BillingBehaviour behaviour = services.Settings.Billing;
    /// <summary>
    /// Read from disk once, here; afterwards this copy is the one consulted, and the file is only
    /// written.
    /// </summary>
    private readonly BillingState state = BillingState.Load(services.StateFolder);
    /// <summary>
    /// Empty until a fetch succeeds, then replaced whole, so a list handed out earlier does not
    /// change under its reader.
    /// </summary>
    private List<BillingProduct> products = [];
    /// <summary>
    /// Allows one sheet at a time; Ask sets it before waiting for the answer and clears it
    /// afterwards.
    /// </summary>
    private bool sheetOpen;

    public string DefaultStoreName => "SimulatedStore";

    public IReadOnlyList<BillingProduct> Products => products;

    /// <summary>
    /// Builds new orders on each read, so a list taken before Confirm still shows the old state.
    /// </summary>
    public IReadOnlyList<BillingOrder> Orders => [.. state.Orders.Select(o => o.ToOrder())];

    public event Action<IReadOnlyList<BillingProduct>>? ProductsFetched;
    public event Action<BillingProductsFetchFailure>? ProductsFetchFailed;
    public event Action? PurchasesFetched;
    public event Action<BillingPurchasesFetchFailure>? PurchasesFetchFailed;
    public event Action<BillingOrder>? OrderPending;
    public event Action<BillingOrder>? OrderConfirmed;
    public event Action<BillingOrder, BillingFailure>? OrderFailed;
    public event Action<BillingOrder>? OrderDeferred;

    public void StartServices(string environment, Action succeeded, Action<Exception> failed)
    {
        Journal("StartServices", environment);
        services.Later(
            behaviour.DelaySeconds,
            () =>
            {
                // FailStart affects this answer alone; Connect looks only at FailFetch, so billing
                // can connect after a failed start.
                if (behaviour.FailStart)
                    failed(new InvalidOperationException("The online services did not start"));
                else
                    succeeded();
            }
        );
    }

    public void Connect(Action connected, Action<Exception> failed)
    {
        Journal("Connect");
        services.Later(
            behaviour.DelaySeconds,
            () =>
            {
                if (behaviour.FailFetch == BillingFetchFailure.Connect)
                    failed(new IOException("The store could not be reached"));
                else
                    connected();
            }
        );
    }

    public void FetchProducts(IReadOnlyList<BillingProductDefinition> definitions)
    {
        Journal("FetchProducts", null, [new("count", definitions.Count)]);
        services.Later(
            behaviour.DelaySeconds,
            () =>
            {
                if (behaviour.FailFetch == BillingFetchFailure.Products)
                {
                    // A failed fetch reports all requested ids, with no partial result, and leaves
                    // the previous product list in place.
                    ProductsFetchFailed?.Invoke(
                        new("ProductsUnavailable", [.. definitions.Select(d => d.Id)])
                    );
                    return;
                }
                // Assigned before the event, so a handler that reads Products sees the new list. A
                // definition titled Gold with price 1.5 becomes "Gold (Cordon)" at "$1.50", with a
                // dot whatever the machine's culture.
                products = [.. definitions.Select(Listing)];
                ProductsFetched?.Invoke(products);
            }
        );
    }

    public void FetchPurchases()
    {
        Journal("FetchPurchases");
        services.Later(
            behaviour.DelaySeconds,
            () =>
            {
                if (behaviour.FailFetch == BillingFetchFailure.Purchases)
                {
                    PurchasesFetchFailed?.Invoke(
                        new(
                            "The orders could not be fetched",
                            PurchaseFailureReason.StoreNotConnected
                        )
                    );
                    return;
                }
                // Both steps must come before the scan below, which looks only for Pending. An
                // order stored as Deferred in the last run turns Pending here and is reported in
                // this same fetch. PurchasesFetched comes last, once the pending orders have been
                // handed over.
                MakeLaunchOrder();
                ApproveDeferredOrders();
                // ToList fixes the set of orders before any handler runs, since a handler may call
                // Confirm, which changes the State this filter reads.
                foreach (
                    var order in state
                        .Orders.Where(o => o.State == BillingOrderState.Pending)
                        .ToList()
                )
                    OrderPending?.Invoke(order.ToOrder());
                PurchasesFetched?.Invoke();
            }
        );
    }

    public void Purchase(BillingProduct product)
    {
        Journal("Purchase", product.Id);
        // The task is discarded so the frame can go on while the sheet is open; the outcome
        // reaches the game through the order events.
        services.Later(behaviour.DelaySeconds, () => _ = Ask(product));
    }

    public void Confirm(BillingOrder order)
    {
        // Looked up by transaction id in the store's own list; the state carried by the passed
        // order is not consulted.
        var stored = state.Orders.Find(o => o.TransactionId == order.TransactionId);
        Journal("Confirm", stored?.ProductId);
        // An unknown, deferred or already confirmed order is ignored without an event, so
        // confirming twice raises OrderConfirmed once.
        if (stored is null || stored.State != BillingOrderState.Pending)
            return;
        stored.State = BillingOrderState.Confirmed;
        // Saved before the answer is scheduled: if the game dies during the delay, the order is
        // already Confirmed on disk and the next fetch does not hand it over again.
        state.Save(services.StateFolder);
        var confirmed = stored.ToOrder();
        services.Later(behaviour.DelaySeconds, () => OrderConfirmed?.Invoke(confirmed));
    }

    public void RestoreTransactions(Action<bool, string?> finished)
    {
        Journal("RestoreTransactions");
        // Reports success without raising order events; pending orders are handed over by
        // FetchPurchases.
        services.Later(behaviour.DelaySeconds, () => finished(true, null));
    }

    private async Task Ask(BillingProduct product)
    {
        // Used for each failure path below. It names the product only, because a failed purchase
        // is not stored and uses up no order number.
        var failed = new BillingOrder("", "", BillingOrderState.Failed, [new(product.Id, 1)]);
        if (sheetOpen)
        {
            Fail(failed, PurchaseFailureReason.ExistingPurchasePending, "Another purchase is open");
            return;
        }
        bool confirmed;
        sheetOpen = true;
        try
        {
            confirmed = sheetView is null
                ? behaviour.Headless == HeadlessSheetAnswer.Confirm
                : await sheetView.Ask(
                    new PurchaseSheet(
                        product.Id,
                        product.Definition.Title,
                        product.Definition.Description,
                        product.LocalizedPriceString ?? ""
                    )
                );
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "BillingStandIn->Ask");
            // A view that throws counts as a cancel, so no order is taken without a clear yes.
            confirmed = false;
        }
        finally
        {
            // Cleared even when the view throws; otherwise every later purchase would fail with
            // ExistingPurchasePending.
            sheetOpen = false;
        }
        Journal("SheetAnswered", product.Id, [new("confirmed", confirmed)]);
        if (!confirmed)
        {
            Fail(failed, PurchaseFailureReason.UserCancelled, "The player cancelled");
            return;
        }
        switch (behaviour.Outcome)
        {
            case BillingOutcome.Fail:
                Fail(failed, behaviour.FailReason, "Set to fail in settings.json");
                break;
            case BillingOutcome.Defer:
                // Take has saved the order by the time the event is raised. A later FetchPurchases
                // turns it Pending and reports it.
                OrderDeferred?.Invoke(Take(product.Id, BillingOrderState.Deferred).ToOrder());
                break;
            default:
                OrderPending?.Invoke(Take(product.Id, BillingOrderState.Pending).ToOrder());
                break;
        }
    }

    private void Fail(BillingOrder order, PurchaseFailureReason reason, string details) =>
        OrderFailed?.Invoke(order, new BillingFailure(reason, details));

    // On disk before anyone hears of it: from here on the player has paid.
    private StoredOrder Take(string productId, BillingOrderState orderState)
    {
        // The raised counter is saved together with the order below. With NextOrder at 7, the
        // order becomes SIM-000007 and 8 is stored for the next one.
        var number = state.NextOrder++;
        var order = new StoredOrder
        {
            TransactionId = $"SIM-{number:D6}",
            Receipt = Receipt(number, productId),
            State = orderState,
            ProductId = productId,
        };
        state.Orders.Add(order);
        state.Save(services.StateFolder);
        return order;
    }

    // The store's unified receipt: which store, the transaction, and its payload as the platform
    // signs it, each a JSON text inside the last.
    private string Receipt(int number, string productId)
    {
        // Must be formatted as in Take, so that the receipt and the stored order carry the same
        // transaction id.
        var transaction = $"SIM-{number:D6}";
        var purchase = JsonSerializer.Serialize(
            new Dictionary<string, object> { ["orderId"] = transaction, ["productId"] = productId }
        );
        // The purchase goes in as a string, not as a nested object, so a reader must parse three
        // times: the receipt, its Payload, then the json inside that.
        var payload = JsonSerializer.Serialize(
            new Dictionary<string, string> { ["json"] = purchase, ["signature"] = "simulated" }
        );
        return JsonSerializer.Serialize(
            new Dictionary<string, string>
            {
                ["Store"] = DefaultStoreName,
                ["TransactionID"] = transaction,
                ["Payload"] = payload,
            }
        );
    }

    private void MakeLaunchOrder()
    {
        var productId = behaviour.PendingAtLaunch;
        // Remembered by product id across runs: leaving the setting in place makes no second
        // order, while naming a different product makes a new one.
        if (productId.Length == 0 || state.LaunchOrdersMade.Contains(productId))
            return;
        // Marked before Take so that Take's single save writes the mark and the order together.
        // Saving them apart could lose the order or make it twice if the game died in between.
        state.LaunchOrdersMade.Add(productId);
        Take(productId, BillingOrderState.Pending);
    }

    // Someone said yes between the runs.
    private void ApproveDeferredOrders()
    {
        var changed = false;
        foreach (var order in state.Orders.Where(o => o.State == BillingOrderState.Deferred))
        {
            order.State = BillingOrderState.Pending;
            changed = true;
        }
        // One save covers all approvals, and a fetch that approves nothing skips the flush to
        // disk.
        if (changed)
            state.Save(services.StateFolder);
    }

    // Stores append the app's name to each title, as the game's title cleaning expects.
    private static BillingProduct Listing(BillingProductDefinition definition) =>
        new(
            definition,
            $"{definition.Title} ({AppName})",
            definition.Description,
            definition.Price,
            "USD",
            "$" + definition.Price.ToString("0.00", CultureInfo.InvariantCulture),
            AvailableToPurchase: true
        );

    private void Journal(
        string call,
        string? name = null,
        KeyValuePair<string, object?>[]? args = null
    ) => services.Journal.Write(SERVICE, call, name, args ?? []);
}
