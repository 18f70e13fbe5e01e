using Cordon.Engine.Storage.Json;
using Tarvik.IAP.Billing;

namespace Cordon.StandIns;

/// <summary>
/// What the simulated store remembers between runs (services/state/billing.json): every order it
/// took, and which launch orders it already made. Written through before the store answers, so a
/// paid order survives the game being killed at any moment.
/// </summary>
public sealed class BillingState
{
    public const string FILE = "billing.json";

    [Stored("orders")]
    public List<StoredOrder> Orders { get; set; } = [];

    [Stored("nextOrder")]
    public int NextOrder { get; set; } = 1;

    [Stored("launchOrdersMade")]
    public List<string> LaunchOrdersMade { get; set; } = [];

    public static BillingState Load(string stateFolder) =>
        StateFile.Load<BillingState>(stateFolder, FILE);

    public void Save(string stateFolder) =>
        StateFile.Save(stateFolder, FILE, this, flushToDisk: true);
}

public sealed class StoredOrder
{
    [Stored("transactionId")]
    public string TransactionId { get; set; } = "";

    [Stored("receipt")]
    public string Receipt { get; set; } = "";

    [Stored("state")]
    public BillingOrderState State { get; set; }

    [Stored("productId")]
    public string ProductId { get; set; } = "";

    [Stored("quantity")]
    public int Quantity { get; set; } = 1;

    public BillingOrder ToOrder() => new(TransactionId, Receipt, State, [new(ProductId, Quantity)]);
}
