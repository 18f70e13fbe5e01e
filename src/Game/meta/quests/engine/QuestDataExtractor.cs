namespace Tarvibase.Quests;

public static class QuestDataExtractor
{
    /// <summary>Done is not limited to the targets: a requirement may count past its own.</summary>
    public static QuestData Extract(QuestWrapper quest)
    {
        var total = 0;
        var done = 0;
        foreach (var requirement in quest.QuestRequirementsToComplete)
        {
            total += requirement.TargetRepeatCount;
            done += requirement.CurrentRepeatCount;
        }
        return new QuestData(
            quest.Id,
            quest.QuestState,
            total,
            done,
            quest.LocalizedDescription,
            quest.TrophyRewardAmount
        );
    }
}
