/*
 * Joins each level's written plan to its place, type and tutorial flag, and turns the pairs into
 * the configurations the game loads. LevelsSetup.Make passes a LevelCast to Container, which calls
 * Entries to build the pairs and runs each through Written. The constants are the link to
 * Locations, whose funnels list levels by these strings alone. A new level therefore needs a
 * constant, a plan that carries it as Id, a row in Entries and a place in a funnel. Nothing is
 * cached here: each call to Container goes through the plan builders again.
 */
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
    /// <summary>
    /// The numbers in these strings are not the order of play, which comes from the arrays in
    /// Locations. A plan such as StreetLevels.Corner takes its Id from the constant, so the plan
    /// and the funnel change together when the string does.
    /// </summary>
    public const string StreetCorner = "Level_1";
    public const string StreetLongWay = "Level_2";
    public const string StreetDoors = "Level_7";
    public const string StreetRunners = "Level_8";
    /// <summary>
    /// Played sixth in the street despite its 4, after Level_8. Counted from zero that is level 5,
    /// where the campaign's pay steps up to 200.
    /// </summary>
    public const string StreetBoss = "Level_4";
    public const string StreetBarrels = "Level_9";
    public const string StreetLastLight = "Level_10";
    /// <summary>
    /// The type comes from the row in Entries, not from the Raid prefix. Raids are tuned by
    /// multipliers instead of a table by level, so their order touches no row there.
    /// </summary>
    public const string StreetRaid = "Raid_1";
    public const string StreetRaidBack = "Raid_2";
    /// <summary>
    /// The one level that is both a tutorial and of type Sniper; it opens the street's sniper
    /// funnel.
    /// </summary>
    public const string SniperTutorial = "Sniper_0";
    public const string StreetRooftops = "Sniper_1";
    public const string StreetSniperSquare = "Sniper_2";

    // The underground station.
    public const string StationTunnel = "Level_6";
    public const string StationStairs = "Level_11";
    /// <summary>
    /// With the street's eight levels and two of the station before it, this is campaign level 10
    /// counted from zero, the row where power goes from 160 to 200. Adding or removing an earlier
    /// level shifts that jump onto another level.
    /// </summary>
    public const string StationDark = "Level_12";
    public const string StationCompanion = "Level_5";
    public const string StationCrowd = "Level_13";
    public const string StationPillars = "Level_14";
    public const string StationBoss = "Level_15";
    public const string StationLastTrain = "Level_16";
    public const string StationRaid = "Raid_3";
    public const string StationRaidBack = "Raid_4";
    /// <summary>
    /// Three street sniper levels come first, so this one meets row 3 of the sniper tables: power
    /// 200 and pay 450.
    /// </summary>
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
    /// <summary>
    /// Last of the first round: three locations of eight levels make 24, so this is level 23 from
    /// zero, and the rows at 24 begin with the street's second visit.
    /// </summary>
    public const string DockFinalBoss = "Level_23";
    public const string DockRaid = "Raid_5";
    public const string DockRaidBack = "Raid_6";
    public const string DockSniperQuay = "Sniper_6";
    public const string DockSniperRoofs = "Sniper_7";
    public const string DockSniperLighthouse = "Sniper_8";

    /// <summary>Every written level, location by location.</summary>
    public static IReadOnlyList<CatalogueEntry> Entries(LevelCast cast)
    {
        // Rows without a type stay None, which is how ordinary campaign levels are marked. The
        // type also decides what counts for the daily sniper quest, whose mask is Sniper or Boss,
        // so changing it here changes that quest too.
        var street = Places.Street;
        var station = Places.Station;
        var dock = Places.Dock;
        return
        [
            new(StreetLevels.Onboarding(cast), street, IsTutorial: true),
            new(StreetLevels.Corner(cast), street),
            new(StreetLevels.LongWay(cast), street),
            new(StreetLevels.ShutShops(cast), street),
            new(StreetLevels.Runners(cast), street),
            new(StreetLevels.Boss(cast), street, ELevelType.Boss),
            new(StreetLevels.Barrels(cast), street),
            new(StreetLevels.LastLight(cast), street),
            new(RaidLevels.StreetRun(cast), street, ELevelType.Raid),
            new(RaidLevels.StreetBack(cast), street, ELevelType.Raid),
            new(SniperLevels.Tutorial(cast), street, ELevelType.Sniper, IsTutorial: true),
            new(SniperLevels.Rooftops(cast), street, ELevelType.Sniper),
            new(SniperLevels.Square(cast), street, ELevelType.Sniper),
            new(StationLevels.Tunnel(cast), station),
            new(StationLevels.Stairs(cast), station),
            new(StationLevels.Dark(cast), station),
            new(StationLevels.Companion(cast), station),
            new(StationLevels.Crowd(cast), station),
            new(StationLevels.Pillars(cast), station),
            new(StationLevels.Boss(cast), station, ELevelType.Boss),
            new(StationLevels.LastTrain(cast), station),
            new(RaidLevels.StationRun(cast), station, ELevelType.Raid),
            new(RaidLevels.StationBack(cast), station, ELevelType.Raid),
            new(SniperLevels.Tracks(cast), station, ELevelType.Sniper),
            new(SniperLevels.Gallery(cast), station, ELevelType.Sniper),
            new(SniperLevels.Barrier(cast), station, ELevelType.Sniper),
            new(DockLevels.Night(cast), dock),
            new(DockLevels.Warehouses(cast), dock),
            new(DockLevels.Stacks(cast), dock),
            new(DockLevels.Boss(cast), dock, ELevelType.Boss),
            new(DockLevels.Fog(cast), dock),
            new(DockLevels.Crane(cast), dock),
            new(DockLevels.Pier(cast), dock),
            new(DockLevels.FinalBoss(cast), dock, ELevelType.Boss),
            new(RaidLevels.DockRun(cast), dock, ELevelType.Raid),
            new(RaidLevels.DockBack(cast), dock, ELevelType.Raid),
            new(SniperLevels.QuayHead(cast), dock, ELevelType.Sniper),
            new(SniperLevels.Roofs(cast), dock, ELevelType.Sniper),
            new(SniperLevels.Lighthouse(cast), dock, ELevelType.Sniper),
        ];
    }

    /// <summary>Made anew for each main scene, so nothing one scene changes reaches the next.</summary>
    public static LevelsContainerConfig Container(LevelCast cast) =>
        new() { Levels = [.. Entries(cast).Select(Written)] };

    /// <summary>
    /// The Id is read from the plan, so it must equal the string the funnel lists. Each level gets
    /// its own environment object, though levels of one place take the same values from it. Only
    /// plans that CampaignLevels.OpensInScene accepts get a scene built from the plan; the others
    /// keep the default.
    /// </summary>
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
