using _project.Levels.Authoring;
using _project.Levels.Configs;
using _project.Player.Actor;
using Cordon.Content.Enemies;
using Cordon.Content.Scenery;

namespace Cordon.Content.Levels;

/// <summary>
/// Every level of the game, found by the identifiers the location funnels list. A written level
/// takes its entry's place here with its segments and checkpoint count; until then an entry says
/// what kind of level it is and how it looks, which is what progression hands out.
/// </summary>
public static class LevelsCatalogue
{
    public const string Onboarding = "Level_0";
    public const string StreetCorner = "Level_1";
    public const string StreetRaid = "Raid_1";
    public const string StreetRooftops = "Sniper_1";

    /// <summary>The levels written so far; the onboarding plays the street corner until it has its own.</summary>
    public static IReadOnlyList<LevelPlan> Written { get; } =
    [StreetLevels.Corner(ZombieCatalogue.Walkers) with { Id = Onboarding }];

    /// <summary>Made anew for each main scene, so nothing one scene changes reaches the next.</summary>
    public static LevelsContainerConfig Container() =>
        new()
        {
            Levels =
            [
                Level(Onboarding, ELevelType.None, Places.Street, isTutorial: true),
                Level(StreetCorner, ELevelType.None, Places.Street),
                Level(StreetRaid, ELevelType.Raid, Places.Street),
                Level(StreetRooftops, ELevelType.Sniper, Places.Street),
            ],
        };

    private static LevelConfig Level(
        string id,
        ELevelType type,
        Place place,
        bool isTutorial = false
    )
    {
        var plan = Written.FirstOrDefault(written => written.Id == id);
        return new()
        {
            Id = id,
            IsTutorial = isTutorial,
            LevelType = type,
            EnvironmentConfig = LevelLooks.Of(place),
            Segments = plan?.SegmentReferences() ?? [],
            CheckpointsCount = plan?.CheckpointsCount ?? 0,
        };
    }
}
