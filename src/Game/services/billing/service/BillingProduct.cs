namespace Tarvik.IAP.Billing;

/// <summary>
/// One product the game sells, as set up with the store: its type, what it pays, and the listing
/// (title, description, price in US dollars) the store localises.
/// </summary>
public sealed record BillingProductDefinition(
    string Id,
    ProductType Type,
    IReadOnlyList<BillingPayout> Payouts,
    string Title = "",
    string Description = "",
    decimal Price = 0
);

/// <summary>One payout of a product as the store describes it; <paramref name="Type"/> is the store's number.</summary>
public sealed record BillingPayout(int Type, string Subtype, double Quantity, string Data);

/// <summary>A product as the store sells it: its own title, price and price text.</summary>
public sealed record BillingProduct(
    BillingProductDefinition Definition,
    string? LocalizedTitle,
    string? LocalizedDescription,
    decimal LocalizedPrice,
    string? IsoCurrencyCode,
    string? LocalizedPriceString,
    bool AvailableToPurchase
)
{
    public string Id => Definition.Id;
}

/// <summary>The product types as the store numbers them.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
