using _project.Levels.Authoring;
using _project.Levels.Configs;
using _project.Player.Actor;
using Cordon.Content.Scenery;

namespace Cordon.Content.Levels;

/// <summary>A written level with what the catalogue tells the game about it.</summary>
public sealed record CatalogueEntry(
    LevelPlan Plan,
    Place Place,
    ELevelType Type = ELevelType.None,
    bool IsTutorial = false
);

/// <summary>
/// Every level of the game, found by the identifiers the location funnels list: what kind of
/// level it is, how it looks, and the segments and checkpoint count of its written plan.
/// </summary>
public static class LevelsCatalogue
{
    // The street at dusk.
    public const string Onboarding = "Level_0";
    public const string StreetCorner = "Level_1";
    public const string StreetLongWay = "Level_2";
    public const string StreetDoors = "Level_7";
    public const string StreetRunners = "Level_8";
    public const string StreetBoss = "Level_4";
    public const string StreetBarrels = "Level_9";
    public const string StreetLastLight = "Level_10";
    public const string StreetRaid = "Raid_1";
    public const string StreetRaidBack = "Raid_2";
    public const string SniperTutorial = "Sniper_0";
    public const string StreetRooftops = "Sniper_1";
    public const string StreetSniperSquare = "Sniper_2";

    // The underground station.
    public const string StationTunnel = "Level_6";
    public const string StationStairs = "Level_11";
    public const string StationDark = "Level_12";
    public const string StreetCompanion = "Level_5";
    public const string StationCrowd = "Level_13";
    public const string StationPillars = "Level_14";
    public const string StationBoss = "Level_15";
    public const string StationLastTrain = "Level_16";
    public const string StationRaid = "Raid_3";
    public const string StationRaidBack = "Raid_4";
    public const string StationSniperTracks = "Sniper_3";
    public const string StationSniperGallery = "Sniper_4";
    public const string StationSniperBarrier = "Sniper_5";

    // The dock at night.
    public const string DockNight = "Level_3";
    public const string DockWarehouses = "Level_17";
    public const string DockContainers = "Level_18";
    public const string DockBoss = "Level_19";
    public const string DockFog = "Level_20";
    public const string DockCrane = "Level_21";
    public const string DockPier = "Level_22";
    public const string DockFinalBoss = "Level_23";
    public const string DockRaid = "Raid_5";
    public const string DockRaidBack = "Raid_6";
    public const string DockSniperQuay = "Sniper_6";
    public const string DockSniperRoofs = "Sniper_7";
    public const string DockSniperLighthouse = "Sniper_8";

    /// <summary>Every written level, the street's first.</summary>
    public static IReadOnlyList<CatalogueEntry> Entries(LevelCast cast)
    {
        var street = Places.Street;
        var station = Places.Station;
        var dock = Places.Dock;
        var raid = ModeLevels.Raid(cast);
        var sniper = ModeLevels.Sniper(cast);
        var tunnel = StationLevels.Tunnel(cast);
        var night = DockLevels.Night(cast);
        var boss = EncounterLevels.Boss(cast);
        return
        [
            new(StreetLevels.Onboarding(cast), street, IsTutorial: true),
            new(StreetLevels.Corner(cast), street),
            new(StreetLevels.LongWay(cast), street),
            new(StandIn(StreetDoors, StreetLevels.Corner(cast)), street),
            new(StandIn(StreetRunners, StreetLevels.LongWay(cast)), street),
            new(boss, street, ELevelType.Boss),
            new(StandIn(StreetBarrels, StreetLevels.Corner(cast)), street),
            new(StandIn(StreetLastLight, StreetLevels.LongWay(cast)), street),
            new(raid, street, ELevelType.Raid),
            new(StandIn(StreetRaidBack, raid), street, ELevelType.Raid),
            new(ModeLevels.SniperTutorial(cast), street, ELevelType.Sniper, IsTutorial: true),
            new(sniper, street, ELevelType.Sniper),
            new(StandIn(StreetSniperSquare, sniper), street, ELevelType.Sniper),
            new(tunnel, station),
            new(StandIn(StationStairs, tunnel), station),
            new(StandIn(StationDark, tunnel), station),
            new(EncounterLevels.Companion(cast), street),
            new(StandIn(StationCrowd, tunnel), station),
            new(StandIn(StationPillars, tunnel), station),
            new(StandIn(StationBoss, boss), street, ELevelType.Boss),
            new(StandIn(StationLastTrain, tunnel), station),
            new(StandIn(StationRaid, raid), street, ELevelType.Raid),
            new(StandIn(StationRaidBack, raid), street, ELevelType.Raid),
            new(StandIn(StationSniperTracks, sniper), street, ELevelType.Sniper),
            new(StandIn(StationSniperGallery, sniper), street, ELevelType.Sniper),
            new(StandIn(StationSniperBarrier, sniper), street, ELevelType.Sniper),
            new(night, dock),
            new(StandIn(DockWarehouses, night), dock),
            new(StandIn(DockContainers, night), dock),
            new(StandIn(DockBoss, boss), street, ELevelType.Boss),
            new(StandIn(DockFog, night), dock),
            new(StandIn(DockCrane, night), dock),
            new(StandIn(DockPier, night), dock),
            new(StandIn(DockFinalBoss, boss), street, ELevelType.Boss),
            new(StandIn(DockRaid, raid), street, ELevelType.Raid),
            new(StandIn(DockRaidBack, raid), street, ELevelType.Raid),
            new(StandIn(DockSniperQuay, sniper), street, ELevelType.Sniper),
            new(StandIn(DockSniperRoofs, sniper), street, ELevelType.Sniper),
            new(StandIn(DockSniperLighthouse, sniper), street, ELevelType.Sniper),
        ];
    }

    /// <summary>Made anew for each main scene, so nothing one scene changes reaches the next.</summary>
    public static LevelsContainerConfig Container(LevelCast cast) =>
        new() { Levels = [.. Entries(cast).Select(Written)] };

    // A level still played on another's plan until its own is written.
    private static LevelPlan StandIn(string id, LevelPlan plan) => plan with { Id = id };

    private static LevelConfig Written(CatalogueEntry entry) =>
        new()
        {
            Id = entry.Plan.Id,
            IsTutorial = entry.IsTutorial,
            LevelType = entry.Type,
            EnvironmentConfig = LevelLooks.Of(entry.Place),
            Segments = entry.Plan.SegmentReferences(),
            CheckpointsCount = entry.Plan.CheckpointsCount,
            LevelScene = CampaignLevels.OpensInScene(entry.Plan.Id)
                ? SegmentScene.Of(entry.Plan)
                : default,
        };
}
