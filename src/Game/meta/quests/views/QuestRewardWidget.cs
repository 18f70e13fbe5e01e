/*
 * Writes the quest's reward amount in the current localizer's number format rather than the system
 * culture's.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

public sealed class QuestRewardWidget : BaseQuestWidget
{
    public required Text RewardText { get; init; }

    public override void UpdateContent(QuestData data) =>
        RewardText.Value = data.RewardsAmount.ToString(Localizer.Current.Numbers);
}
