/*
 * Gives payouts from the catalogue and from the store one common shape. Both typed overloads pass
 * their fields to the first From, which settles unknown types and nulls.
 */
using Tarvik.IAP.Billing;
using Tarvik.IAP.Catalog;

namespace Tarvik.IAP;

/// <summary>One thing a product pays; a source type the game does not know reads as OTHER.</summary>
public sealed record ProductPayoutData(
    EProductPayoutType Type,
    string SubType,
    double Quantity,
    string Data
)
{
    /// <summary>
    /// Type 2 becomes ITEM, while 7 or -1 becomes OTHER; a new enum value also needs this range
    /// widened.
    /// </summary>
    public static ProductPayoutData From(
        int type,
        string? subtype,
        double quantity,
        string? data
    ) =>
        new(
            type is >= 1 and <= 3 ? (EProductPayoutType)type : EProductPayoutType.OTHER,
            subtype ?? "",
            quantity,
            data ?? ""
        );

    public static ProductPayoutData From(ProductCatalogPayout payout) =>
        From(payout.Type, payout.Subtype, payout.Quantity, payout.Data);

    public static ProductPayoutData From(BillingPayout payout) =>
        From(payout.Type, payout.Subtype, payout.Quantity, payout.Data);
}
