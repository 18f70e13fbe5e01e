/*
 * Finds a location by its own index or by a campaign level index counted across the list.
 */
namespace _project.Levels.Configs;

/// <summary>Locations in play order.</summary>
public sealed record LocationsFunnelData(IReadOnlyList<LocationConfig> Locations)
{
    public int LocationsCount => Locations.Count;

    /// <summary>
    /// An index past the end yields the last location; an empty list throws.
    /// </summary>
    public LocationConfig GetLocationConfig(int locationIndex) =>
        Locations[Math.Min(locationIndex, LocationsCount - 1)];

    /// <summary>The location that holds the campaign level counted over the whole funnel.</summary>
    public LocationConfig GetLocationConfig(
        int levelIndex,
        out int locationIndex,
        out int stageIndex
    )
    {
        var sum = 0;
        for (var i = 0; i < Locations.Count; i++)
        {
            var count = Locations[i].LevelsCount;
            // With 5 and 3 levels, index 6 skips the first location and lands in the second (8 >
            // 6) as stage 1.
            if (sum + count > levelIndex)
            {
                locationIndex = i;
                stageIndex = levelIndex - sum;
                return Locations[i];
            }
            sum += count;
        }
        throw new ArgumentException(
            levelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }
}
