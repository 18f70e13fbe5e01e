using _project.Enemies;
using _project.Game;
using Cordon.Content.Levels;
using Cordon.Content.Scenes.Main;

namespace Cordon.Workbench.Check;

/// <summary>
/// Each boss is introduced once in the campaign, with its entrance, and the companion comes
/// late enough that the player can hold a stand for two.
/// </summary>
public sealed class EveryBossMakesItsEntrance : ICheckRule
{
    /// <summary>The first player level at which a companion may be met.</summary>
    public const int CompanionFrom = 10;

    public string Name => "every-boss-makes-its-entrance";

    public IEnumerable<string> Problems(CheckRun run) =>
        Problems(FunnelOrder.Of(LevelsSetup.Make(), CampaignLevels.Plans(LevelCast.Zombies)));

    public static IEnumerable<string> Problems(IReadOnlyList<FunnelLevel> order)
    {
        var campaign = order.Where(level => level.GameType == EGameType.Campaign).ToList();
        var presented = new HashSet<EDedidiId>();
        foreach (var level in campaign)
        {
            foreach (var checkpoint in level.Plan.Segments.SelectMany(s => s.Checkpoints))
            {
                if (checkpoint.AtFirePoint.Count == 0)
                    continue;
                presented.UnionWith(
                    checkpoint
                        .Waves.SelectMany(FunnelOrder.KindsOf)
                        .Where(Bosses.Config.DedidiIds.Contains)
                );
            }
            var companion = level.Plan.Segments.Any(s =>
                s.Checkpoints.Any(c => c.Companion is not null)
            );
            if (companion && level.FirstCampaignLevel < CompanionFrom)
                yield return $"{level.Plan.Id} brings a companion at player level {level.FirstCampaignLevel}, before {CompanionFrom}";
        }
        foreach (var boss in Bosses.Config.DedidiIds.Except(presented))
            yield return $"{boss} never makes its entrance in the campaign";
        if (
            !campaign.Any(level =>
                level.Plan.Segments.Any(s => s.Checkpoints.Any(c => c.Companion is not null))
            )
        )
            yield return "no campaign level brings a companion";
    }
}
