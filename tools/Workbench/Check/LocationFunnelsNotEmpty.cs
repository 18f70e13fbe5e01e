using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>An empty main funnel throws at the first start, an empty repeat funnel once the main one is played.</summary>
public sealed class LocationFunnelsNotEmpty : ICheckRule
{
    public string Name => "location-funnels-not-empty";

    public IEnumerable<string> Problems(CheckRun run) => Problems(LevelsSetup.Make());

    public static IEnumerable<string> Problems(LevelsSetup setup)
    {
        var funnels = setup.Funnels;
        if (funnels.LocationsFunnels is not { LocationsCount: > 0 })
            yield return "the main funnel of locations is empty";
        if (funnels.RepeatLocationsFunnels is not { LocationsCount: > 0 })
            yield return "the repeat funnel of locations is empty";
    }
}
