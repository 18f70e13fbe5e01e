using _project.Game;
using _project.Levels.Configs;

namespace Cordon.Content.Levels;

/// <summary>The locations and the order the player walks them in.</summary>
public static class Locations
{
    public const string StreetId = "Location_Street";
    public const string StreetMapId = "Map_Street";

    public static LocationConfig Street() =>
        new()
        {
            Id = StreetId,
            LocationMapConfigId = StreetMapId,
            LevelsFunnels =
            [
                Funnel(
                    EGameType.Campaign,
                    0.5f,
                    0.3f,
                    LevelsCatalogue.Onboarding,
                    LevelsCatalogue.StreetCorner,
                    LevelsCatalogue.StreetLongWay,
                    LevelsCatalogue.DockNight,
                    LevelsCatalogue.StationTunnel,
                    LevelsCatalogue.StreetBoss,
                    LevelsCatalogue.StreetCompanion
                ),
                Funnel(EGameType.Raid, 0.2f, 0.7f, LevelsCatalogue.StreetRaid),
                Funnel(
                    EGameType.Sniper,
                    0.8f,
                    0.7f,
                    LevelsCatalogue.SniperTutorial,
                    LevelsCatalogue.StreetRooftops
                ),
            ],
        };

    /// <summary>Past the main funnel the street comes round again.</summary>
    public static LocationsConfigs Funnels(LocationConfig street) =>
        new()
        {
            LocationsFunnels = new() { FunnelData = new([street]) },
            RepeatLocationsFunnels = new() { FunnelData = new([street]) },
        };

    public static LocationMapConfigsContainer Maps() =>
        new() { Configs = [new LocationMapConfig { Id = StreetMapId }] };

    private static GameTypeLevelsFunnelData Funnel(
        EGameType gameType,
        float x,
        float y,
        params string[] levels
    ) => new(gameType) { MapPosition = new(x, y), LevelsFunnel = new(levels) };
}
