using _project.Levels.Authoring;
using _project.Levels.Configs;
using _project.Player.Actor;
using Cordon.Content.Scenery;

namespace Cordon.Content.Levels;

/// <summary>
/// Every level of the game, found by the identifiers the location funnels list: what kind of
/// level it is, how it looks, and the segments and checkpoint count of its written plan.
/// </summary>
public static class LevelsCatalogue
{
    public const string Onboarding = "Level_0";
    public const string StreetCorner = "Level_1";
    public const string StreetLongWay = "Level_2";
    public const string DockNight = "Level_3";
    public const string StationTunnel = "Level_6";
    public const string StreetRaid = "Raid_1";
    public const string StreetRooftops = "Sniper_1";
    public const string SniperTutorial = "Sniper_0";
    public const string StreetBoss = "Level_4";
    public const string StreetCompanion = "Level_5";

    /// <summary>Made anew for each main scene, so nothing one scene changes reaches the next.</summary>
    public static LevelsContainerConfig Container(LevelCast cast)
    {
        var plans = CampaignLevels.Plans(cast).ToDictionary(plan => plan.Id);
        return new()
        {
            Levels =
            [
                Written(plans[Onboarding], Places.Street, isTutorial: true),
                Written(plans[StreetCorner], Places.Street),
                Written(plans[StreetLongWay], Places.Street),
                Written(plans[DockNight], Places.Dock),
                Written(plans[StationTunnel], Places.Station),
                Written(plans[StreetRaid], Places.Street, ELevelType.Raid),
                Written(plans[StreetRooftops], Places.Street, ELevelType.Sniper),
                Written(plans[SniperTutorial], Places.Street, ELevelType.Sniper, isTutorial: true),
                Written(plans[StreetBoss], Places.Street, ELevelType.Boss),
                Written(plans[StreetCompanion], Places.Street),
            ],
        };
    }

    // Ordinary campaign levels are of no special kind.
    private static LevelConfig Written(
        LevelPlan plan,
        Place place,
        ELevelType type = ELevelType.None,
        bool isTutorial = false
    ) =>
        new()
        {
            Id = plan.Id,
            IsTutorial = isTutorial,
            LevelType = type,
            EnvironmentConfig = LevelLooks.Of(place),
            Segments = plan.SegmentReferences(),
            CheckpointsCount = plan.CheckpointsCount,
            LevelScene = CampaignLevels.OpensInScene(plan.Id) ? SegmentScene.Of(plan) : default,
        };
}
