using System.Numerics;
using _project.Game;
using _project.Levels.Configs;
using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>
/// The menu's map has no fallback: a location whose map is not listed, has no picture or lacks a
/// mode's point throws when the menu opens, and a point outside its band stands off the map.
/// </summary>
public sealed class LocationMapsDrawn : ICheckRule
{
    private static readonly EGameType[] Shown =
    [
        EGameType.Campaign,
        EGameType.Raid,
        EGameType.Sniper,
    ];

    public string Name => "location-maps-drawn";

    public IEnumerable<string> Problems(CheckRun run)
    {
        var setup = LevelsSetup.Make();
        return Problems(setup.FunnelLocations(), setup.Maps);
    }

    public static IEnumerable<string> Problems(
        IEnumerable<LocationConfig> locations,
        LocationMapConfigsContainer maps
    )
    {
        foreach (var location in locations.Distinct())
        {
            var map = maps.Configs.FirstOrDefault(m =>
                string.Equals(m.Id, location.LocationMapConfigId, StringComparison.Ordinal)
            );
            if (map is null)
                yield return $"location '{location.Id}' names the map '{location.LocationMapConfigId}', which is not listed";
            else if (map.BackgroundsConfig.Backgrounds.Count == 0)
                yield return $"map '{map.Id}' has no picture";
            var points = location.GetGameTypeMapData();
            foreach (var gameType in Shown)
            {
                var point = points.FirstOrDefault(p => p.GameType == gameType);
                if (point is null)
                    yield return $"location '{location.Id}' has no point for {gameType}";
                else if (point.Position != Vector2.Clamp(point.Position, Vector2.Zero, Vector2.One))
                    yield return $"location '{location.Id}' puts {gameType} at {point.Position}, off the map";
            }
        }
    }
}
