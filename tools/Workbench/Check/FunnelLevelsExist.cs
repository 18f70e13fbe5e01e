/*
 * Collects the ids of the levels in the setup, then walks each location's funnels and lazily
 * yields one problem for each listed id not among them.
 */
using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>A funnel's level identifier that names no level throws when progression reaches it.</summary>
public sealed class FunnelLevelsExist : ICheckRule
{
    public string Name => "funnel-levels-exist";

    /// <summary>
    /// Nothing is read from the run; the rule judges the level setup alone.
    /// </summary>
    public IEnumerable<string> Problems(CheckRun run) => Problems(LevelsSetup.Make());

    public static IEnumerable<string> Problems(LevelsSetup setup)
    {
        // Ordinal matching means an id that differs only in letter case is reported as missing.
        var known = setup.Levels.Levels.Select(l => l.Id).ToHashSet(StringComparer.Ordinal);
        // Without Distinct, a location returned twice would have its problems reported twice.
        foreach (var location in setup.FunnelLocations().Distinct())
        {
            foreach (var funnel in location.LevelsFunnels)
            {
                foreach (var id in funnel.Levels.Where(id => !known.Contains(id)))
                    yield return $"location '{location.Id}' lists {funnel.GameType} level '{id}', which does not exist";
            }
        }
    }
}
