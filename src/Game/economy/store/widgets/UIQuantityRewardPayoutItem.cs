/*
 * Finds its payout by the base class's matching rules and writes the quantity in the localizer's
 * number format. When nothing matches, the text keeps its previous value and is not hidden.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using Tarvik.IAP;

namespace _project.Store;

/// <summary>How much of its kind of payout the product pays.</summary>
public sealed class UIQuantityRewardPayoutItem : UIBaseRewardPayoutItem
{
    public required Text RewardsAmountText { get; init; }

    public string RewardsFormat { get; init; } = "{0:F0}";

    public override void SetPayoutData(ProductPayoutsData payouts)
    {
        if (TryGetPayout(payouts, out var payout))
            RewardsAmountText.Value = string.Format(
                Localizer.Current.Numbers,
                RewardsFormat,
                payout.Quantity
            );
    }
}
