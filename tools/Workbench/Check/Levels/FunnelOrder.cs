using _project.Enemies;
using _project.Game;
using _project.Levels.Authoring;
using Cordon.Content.Enemies;
using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>A level as the main funnel reaches it: its place in the campaign's count and its plan.</summary>
public sealed record FunnelLevel(
    LevelPlan Plan,
    EGameType GameType,
    int Location,
    int FirstCampaignLevel
)
{
    /// <summary>The kinds of zombie the level sends.</summary>
    public IReadOnlySet<EDedidiId> Kinds => FunnelOrder.KindsOf(Plan);
}

/// <summary>
/// The written levels in the order a player meets them through the main funnel: each location's
/// campaign in order, and its raid and sniper levels from the campaign level they open at there.
/// </summary>
public static class FunnelOrder
{
    private static readonly Dictionary<DedidiConfig, EDedidiId> ids = ZombieKinds.All.ToDictionary(
        kind => ZombieCatalogue.ConfigOf(kind.Id),
        kind => kind.Id
    );

    public static IReadOnlyList<FunnelLevel> Of(LevelsSetup setup, IReadOnlyList<LevelPlan> plans)
    {
        var byId = plans.ToDictionary(plan => plan.Id);
        var unlocks = new Dictionary<EGameType, int>
        {
            [EGameType.Campaign] = setup.Campaign.UnlockLevelNumber,
            [EGameType.Raid] = setup.Raid.UnlockLevelNumber,
            [EGameType.Sniper] = setup.Sniper.UnlockLevelNumber,
        };
        var order = new List<FunnelLevel>();
        var start = 0;
        var main = setup.Funnels.LocationsFunnels?.FunnelData.Locations ?? [];
        for (var l = 0; l < main.Count; l++)
        {
            var location = main[l];
            var campaignCount = location.LevelsCount;
            foreach (var funnel in location.LevelsFunnels)
            {
                var opens = Math.Max(start, unlocks.GetValueOrDefault(funnel.GameType));
                for (var i = 0; i < funnel.Levels.Count; i++)
                {
                    if (!byId.TryGetValue(funnel.Levels[i], out var plan))
                        continue;
                    var first =
                        funnel.GameType == EGameType.Campaign
                            ? start + i
                            // Played once the location's campaign is through, or as soon as it opens.
                            : Math.Min(opens, start + campaignCount);
                    order.Add(new FunnelLevel(plan, funnel.GameType, l, first));
                }
            }
            start += campaignCount;
        }
        return order;
    }

    public static IEnumerable<EDedidiId> KindsOf(WavePlan wave) =>
        wave.Kinds.Dedidis.Select(entry => entry.Config).Where(ids.ContainsKey).Select(c => ids[c]);

    public static IReadOnlySet<EDedidiId> KindsOf(LevelPlan plan) =>
        plan
            .Segments.SelectMany(segment => segment.Checkpoints)
            .SelectMany(checkpoint =>
                checkpoint
                    .Waves.SelectMany(wave => wave.Kinds.Dedidis.Select(entry => entry.Config))
                    .Concat(checkpoint.Placed.Select(placed => placed.Kind))
            )
            .Where(ids.ContainsKey)
            .Select(config => ids[config])
            .ToHashSet();
}
