using Cordon.Engine.Objects;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>Shows its container only when the product pays its kind of payout.</summary>
public sealed class UIContainsRewardPayoutItem : UIBaseRewardPayoutItem
{
    public SceneObject? Container { get; init; }

    public override void SetPayoutData(ProductPayoutsData payouts) =>
        (Container ?? Owner).SetActive(ContainsPayout(payouts));
}
