using _project.Quests;
using Cordon.Content.Meta.Quests;
using Tarvibase.Quests;

namespace Cordon.Workbench.Check;

/// <summary>
/// The road's last reward is reached on the day's quests without buying or upgrading a gun, which
/// a player short of money cannot do.
/// </summary>
public sealed class TrophyRoadTopWithoutGuns : ICheckRule
{
    public string Name => "trophy-road-top-without-guns";

    public IEnumerable<string> Problems(CheckRun run) =>
        Problems(QuestsContent.Collection(), QuestsContent.Road());

    public static IEnumerable<string> Problems(QuestsCollection collection, TrophyRoadConfig road)
    {
        if (road.Rewards.Count == 0 || road.MaxPoints <= 0)
        {
            yield return "the road has no reward above 0 points";
            yield break;
        }
        var reachable = collection
            .Quests.Where(q =>
                !q.RequirementsToComplete.Any(r =>
                    r is QuestRequirementWeaponUnlockData or QuestRequirementWeaponUpgradeData
                )
            )
            .Sum(q => Math.Max(0, q.TrophyRewardAmount));
        if (reachable < road.MaxPoints)
            yield return $"the road's top needs {road.MaxPoints} points, the quests without guns pay {reachable}";
    }
}
