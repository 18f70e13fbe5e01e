using Cordon.Content.Meta.Quests;
using Tarvibase.Quests;

namespace Cordon.Workbench.Check;

/// <summary>
/// A quest with nothing to complete is done before the player could see it, and one worth no points
/// moves nothing on the road and flies nothing to it.
/// </summary>
public sealed class QuestsHaveWorkAndPoints : ICheckRule
{
    public string Name => "quests-have-work-and-points";

    public IEnumerable<string> Problems(CheckRun run) => Problems(QuestsContent.Collection());

    public static IEnumerable<string> Problems(QuestsCollection collection)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var quest in collection.Quests)
        {
            if (!ids.Add(quest.Id))
                yield return $"{quest.Id}: the id is used twice, so the two share their stored progress";
            if (!quest.RequirementsToComplete.Any(r => r.TargetRepeatCount > 0))
                yield return $"{quest.Id}: it has no requirement to complete";
            if (quest.TrophyRewardAmount <= 0)
                yield return $"{quest.Id}: it pays {quest.TrophyRewardAmount} points";
        }
    }
}
