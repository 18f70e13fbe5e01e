/*
 * Writes the configured payout into the texts of both looks, so the amount is already right
 * whichever one SetActive shows. Either text may be absent.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;

namespace _project.Store;

/// <summary>An ad product that pays soft currency.</summary>
public class UIPayoutSoftAdProduct : UIBaseAdProduct
{
    public required int PayoutSoftAmount { get; init; }

    public string RewardsFormat { get; init; } = "{0:F0}";

    public Text? ActiveRewardsAmountText { get; init; }

    public Text? InactiveRewardsAmountText { get; init; }

    public override void UpdateContentState()
    {
        // The default format gives no decimals and no group separators: 1500 reads 1500.
        var text = string.Format(Localizer.Current.Numbers, RewardsFormat, PayoutSoftAmount);
        if (ActiveRewardsAmountText is not null)
            ActiveRewardsAmountText.Value = text;
        if (InactiveRewardsAmountText is not null)
            InactiveRewardsAmountText.Value = text;
    }
}
