using _project.Enemies;
using _project.Game;
using Cordon.Content.Enemies;
using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>
/// A player learns each kind of zombie on its own: a campaign level brings in one kind at most,
/// a raid or sniper level none the campaign has not shown by the time it opens, and by the end
/// of the main funnel every kind has come.
/// </summary>
public sealed class KindsArriveOneAtATime : ICheckRule
{
    public string Name => "kinds-arrive-one-at-a-time";

    public IEnumerable<string> Problems(CheckRun run) =>
        Problems(FunnelOrder.Of(LevelsSetup.Make(), CampaignLevels.Plans(LevelCast.Zombies)));

    public static IEnumerable<string> Problems(IReadOnlyList<FunnelLevel> order)
    {
        var campaign = order.Where(level => level.GameType == EGameType.Campaign).ToList();
        var metBy = new List<HashSet<EDedidiId>>();
        var met = new HashSet<EDedidiId>();
        foreach (var level in campaign)
        {
            var fresh = level.Kinds.Except(met).Order().ToList();
            if (fresh.Count > 1)
                yield return $"{level.Plan.Id} brings in {fresh.Count} new kinds: {string.Join(", ", fresh)}";
            met.UnionWith(level.Kinds);
            metBy.Add([.. met]);
        }
        foreach (var level in order.Where(level => level.GameType != EGameType.Campaign))
        {
            var before =
                level.FirstCampaignLevel == 0
                    ? []
                    : metBy[Math.Min(level.FirstCampaignLevel, metBy.Count) - 1];
            var unmet = level.Kinds.Except(before).Order().ToList();
            if (unmet.Count > 0)
                yield return $"{level.Plan.Id} sends {string.Join(", ", unmet)} before the campaign has";
        }
        foreach (var kind in ZombieKinds.All.Select(kind => kind.Id).Except(met).Order())
            yield return $"{kind} never comes in the campaign";
    }
}
