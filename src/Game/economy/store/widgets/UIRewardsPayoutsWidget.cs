using Cordon.Engine.Objects;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>The payout items of a product button, each told what the product pays.</summary>
public sealed class UIRewardsPayoutsWidget : Component
{
    public IReadOnlyList<UIBaseRewardPayoutItem> RewardsItems { get; init; } = [];

    public void SetPayoutData(ProductPayoutsData payouts)
    {
        foreach (var item in RewardsItems)
            item.SetPayoutData(payouts);
    }
}
