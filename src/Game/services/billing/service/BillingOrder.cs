namespace Tarvik.IAP.Billing;

public enum BillingOrderState
{
    Pending,
    Confirmed,
    Deferred,
    Failed,
}

/// <summary>One line of an order: a product and how many of it.</summary>
public sealed record BillingCartItem(string ProductId, int Quantity);

/// <summary>An order as the store keeps it; the receipt is the store's proof and is never logged.</summary>
public sealed record BillingOrder(
    string TransactionId,
    string Receipt,
    BillingOrderState State,
    IReadOnlyList<BillingCartItem> CartItems
);
