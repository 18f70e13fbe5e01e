using _project.Game;
using _project.Levels.Configs;
using Cordon.Content.Views;

namespace Cordon.Content.Levels;

/// <summary>
/// The locations and the order the player walks them in: the street at dusk, the underground
/// station, then the dock at night, each drawn on a map of its own. Once the dock is done the
/// three come round again in the same order, harder each time, since the power tables follow the
/// levels won over all locations.
/// </summary>
public static class Locations
{
    public const string StreetId = "Location_Street";
    public const string StreetMapId = "Map_Street";
    public const string StationId = "Location_Station";
    public const string StationMapId = "Map_Station";
    public const string DockId = "Location_Dock";
    public const string DockMapId = "Map_Dock";

    /// <summary>Every location in the order the main funnel plays them.</summary>
    public static IReadOnlyList<LocationConfig> All() => [Street(), Station(), Dock()];

    public static LocationConfig Street() =>
        Location(
            StreetId,
            StreetMapId,
            "locations.name.street",
            campaign:
            [
                LevelsCatalogue.Onboarding,
                LevelsCatalogue.StreetCorner,
                LevelsCatalogue.StreetLongWay,
                LevelsCatalogue.StreetDoors,
                LevelsCatalogue.StreetRunners,
                LevelsCatalogue.StreetBoss,
                LevelsCatalogue.StreetBarrels,
                LevelsCatalogue.StreetLastLight,
            ],
            raid: [LevelsCatalogue.StreetRaid, LevelsCatalogue.StreetRaidBack],
            sniper:
            [
                LevelsCatalogue.SniperTutorial,
                LevelsCatalogue.StreetRooftops,
                LevelsCatalogue.StreetSniperSquare,
            ]
        );

    public static LocationConfig Station() =>
        Location(
            StationId,
            StationMapId,
            "locations.name.station",
            campaign:
            [
                LevelsCatalogue.StationTunnel,
                LevelsCatalogue.StationStairs,
                LevelsCatalogue.StationDark,
                LevelsCatalogue.StationCompanion,
                LevelsCatalogue.StationCrowd,
                LevelsCatalogue.StationPillars,
                LevelsCatalogue.StationBoss,
                LevelsCatalogue.StationLastTrain,
            ],
            raid: [LevelsCatalogue.StationRaid, LevelsCatalogue.StationRaidBack],
            sniper:
            [
                LevelsCatalogue.StationSniperTracks,
                LevelsCatalogue.StationSniperGallery,
                LevelsCatalogue.StationSniperBarrier,
            ]
        );

    public static LocationConfig Dock() =>
        Location(
            DockId,
            DockMapId,
            "locations.name.dock",
            campaign:
            [
                LevelsCatalogue.DockNight,
                LevelsCatalogue.DockWarehouses,
                LevelsCatalogue.DockContainers,
                LevelsCatalogue.DockBoss,
                LevelsCatalogue.DockFog,
                LevelsCatalogue.DockCrane,
                LevelsCatalogue.DockPier,
                LevelsCatalogue.DockFinalBoss,
            ],
            raid: [LevelsCatalogue.DockRaid, LevelsCatalogue.DockRaidBack],
            sniper:
            [
                LevelsCatalogue.DockSniperQuay,
                LevelsCatalogue.DockSniperRoofs,
                LevelsCatalogue.DockSniperLighthouse,
            ]
        );

    /// <summary>The three locations once through, then the same three round and round.</summary>
    public static LocationsConfigs Funnels(IReadOnlyList<LocationConfig> locations) =>
        new()
        {
            LocationsFunnels = new() { FunnelData = new([.. locations]) },
            RepeatLocationsFunnels = new() { FunnelData = new([.. locations]) },
        };

    public static LocationMapConfigsContainer Maps() =>
        new()
        {
            Configs =
            [
                Map(StreetMapId, LocationMapPictures.StreetBackgrounds),
                Map(StationMapId, LocationMapPictures.StationBackgrounds),
                Map(DockMapId, LocationMapPictures.DockBackgrounds),
            ],
        };

    // The picture is painted when a map is first shown, not when the maps are listed.
    private static LocationMapConfig Map(string id, LocationBackgroundsConfig backgrounds) =>
        new() { Id = id, BackgroundsConfig = backgrounds };

    // Every location's map has the campaign in the middle, the raid to the left and the sniper
    // to the right, so the player finds each mode where it was.
    private static LocationConfig Location(
        string id,
        string mapId,
        string nameTerm,
        string[] campaign,
        string[] raid,
        string[] sniper
    ) =>
        new()
        {
            Id = id,
            LocationMapConfigId = mapId,
            NameTerm = nameTerm,
            LevelsFunnels =
            [
                Funnel(id, EGameType.Campaign, 0.5f, 0.3f, campaign),
                Funnel(id, EGameType.Raid, 0.2f, 0.7f, raid),
                Funnel(id, EGameType.Sniper, 0.8f, 0.7f, sniper),
            ],
        };

    private static GameTypeLevelsFunnelData Funnel(
        string locationId,
        EGameType gameType,
        float x,
        float y,
        string[] levels
    ) =>
        new(gameType)
        {
            MapPosition = new(x, y),
            LevelsFunnel = new(levels),
            LevelsPictures = Views.LevelPictures.For(locationId, gameType, levels),
        };
}
