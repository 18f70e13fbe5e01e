/*
 * Answers whether a product pays a given thing, and which payout that is, for lists from the
 * catalogue or the store. The look-ups narrow by type, then subtype, then data; each Contains form
 * calls its TryGet twin, and these all end in TryFind.
 */
using Tarvik.IAP.Billing;
using Tarvik.IAP.Catalog;

namespace Tarvik.IAP;

/// <summary>Everything a product pays, in its source order; each look-up takes the first match.</summary>
public sealed record ProductPayoutsData(IReadOnlyList<ProductPayoutData> Payouts)
{
    /// <summary>
    /// The payouts are converted into a new list at once, so later changes to the item's list do
    /// not show here.
    /// </summary>
    public ProductPayoutsData(ProductCatalogItem item)
        : this([.. item.Payouts.Select(ProductPayoutData.From)]) { }

    public ProductPayoutsData(BillingProduct product)
        : this([.. product.Definition.Payouts.Select(ProductPayoutData.From)]) { }

    public bool ContainsPayout(EProductPayoutType type) => TryGetPayout(type, out _);

    /// <summary>
    /// Two payouts of one type are not added up: with CURRENCY 100 and then CURRENCY 50, the result
    /// is the 100.
    /// </summary>
    public bool TryGetPayout(EProductPayoutType type, out ProductPayoutData payout) =>
        TryFind(p => p.Type == type, out payout);

    public bool ContainsPayout(
        EProductPayoutType type,
        string subtype,
        StringComparison comparison = StringComparison.Ordinal
    ) => TryGetPayout(type, subtype, out _, comparison);

    public bool TryGetPayout(
        EProductPayoutType type,
        string subtype,
        out ProductPayoutData payout,
        StringComparison comparison = StringComparison.Ordinal
    ) => TryFind(p => p.Type == type && string.Equals(p.SubType, subtype, comparison), out payout);

    public bool ContainsPayout(
        EProductPayoutType type,
        string subtype,
        string data,
        StringComparison comparison = StringComparison.Ordinal
    ) => TryGetPayout(type, subtype, data, out _, comparison);

    /// <summary>
    /// The comparison applies to both subtype and data, so ignoring case for one ignores it for the
    /// other.
    /// </summary>
    public bool TryGetPayout(
        EProductPayoutType type,
        string subtype,
        string data,
        out ProductPayoutData payout,
        StringComparison comparison = StringComparison.Ordinal
    ) =>
        TryFind(
            p =>
                p.Type == type
                && string.Equals(p.SubType, subtype, comparison)
                && string.Equals(p.Data, data, comparison),
            out payout
        );

    private bool TryFind(Func<ProductPayoutData, bool> match, out ProductPayoutData payout)
    {
        foreach (var candidate in Payouts)
        {
            if (match(candidate))
            {
                payout = candidate;
                return true;
            }
        }
        // The payout is null on a miss despite its non-null type, so callers must check the result
        // first.
        payout = null!;
        return false;
    }
}
