using _project.Game;
using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>
/// A location without a game type's funnel throws as soon as that type is asked for; a first
/// location of one campaign level would end the onboarding location at once.
/// </summary>
public sealed class LocationsHaveEveryGameType : ICheckRule
{
    private static readonly EGameType[] Played =
    [
        EGameType.Campaign,
        EGameType.Raid,
        EGameType.Sniper,
    ];

    public string Name => "locations-have-every-game-type";

    public IEnumerable<string> Problems(CheckRun run) => Problems(LevelsSetup.Make());

    public static IEnumerable<string> Problems(LevelsSetup setup)
    {
        foreach (var location in setup.FunnelLocations().Distinct())
        {
            foreach (var gameType in Played)
            {
                var funnel = location.LevelsFunnels.FirstOrDefault(f => f.GameType == gameType);
                if (funnel is null || funnel.Levels.Count == 0)
                    yield return $"location '{location.Id}' has no {gameType} levels";
            }
        }
        var first = setup.FunnelLocations().FirstOrDefault();
        var campaign = first?.LevelsFunnels.FirstOrDefault(f => f.GameType == EGameType.Campaign);
        if (first is not null && campaign is not null && campaign.Levels.Count < 2)
            yield return $"the first location '{first.Id}' has {campaign.Levels.Count} campaign level, not at least 2";
    }
}
