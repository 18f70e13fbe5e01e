using Cordon.Engine.Objects;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>
/// Shows one kind of payout. With a subtype and data it matches exactly; without a subtype it
/// matches the first payout of its type, whatever the data.
/// </summary>
public abstract class UIBaseRewardPayoutItem : Component
{
    public EProductPayoutType PayoutType { get; init; }

    public string Subtype { get; init; } = "";

    public string Data { get; init; } = "";

    public abstract void SetPayoutData(ProductPayoutsData payouts);

    public bool ContainsPayout(ProductPayoutsData payouts) => TryGetPayout(payouts, out _);

    public bool TryGetPayout(ProductPayoutsData payouts, out ProductPayoutData payout)
    {
        if (string.IsNullOrEmpty(Subtype))
            return payouts.TryGetPayout(PayoutType, out payout);
        return string.IsNullOrEmpty(Data)
            ? payouts.TryGetPayout(PayoutType, Subtype, out payout)
            : payouts.TryGetPayout(PayoutType, Subtype, Data, out payout);
    }

    /// <summary>A configuration mistake: data that is never compared without a subtype.</summary>
    public bool IsSubtypeEmptyAndDataFilled() =>
        string.IsNullOrEmpty(Subtype) && !string.IsNullOrEmpty(Data);
}
