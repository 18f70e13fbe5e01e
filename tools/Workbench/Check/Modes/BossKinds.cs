/*
 * Tells whether a wave or a checkpoint sends a boss by looking its zombies' configs up in one set,
 * filled once from the bosses' library.
 */
using _project.Enemies;
using _project.Levels.Authoring;
using Cordon.Content.Enemies;

namespace Cordon.Workbench.Check;

/// <summary>The zombies that make an entrance: those of the bosses' library.</summary>
public static class BossKinds
{
    private static readonly HashSet<DedidiConfig> Bosses =
    [
        .. ZombieCatalogue.Bosses.Dedidis.Select(entry => entry.Config),
    ];

    public static bool Sends(WavePlan wave) =>
        wave.Kinds.Dedidis.Any(entry => Bosses.Contains(entry.Config));

    /// <summary>
    /// Zombies placed at the checkpoint count too, so a boss outside every wave is still found.
    /// </summary>
    public static bool Sends(CheckpointPlan checkpoint) =>
        checkpoint.Waves.Any(Sends)
        || checkpoint.Placed.Any(placed => Bosses.Contains(placed.Kind));
}
