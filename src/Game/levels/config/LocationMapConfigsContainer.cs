/*
 * Resolves a map identifier to its config by an ordinal, case-sensitive scan in list order, so an
 * earlier entry hides a later one with the same identifier.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;

namespace _project.Levels.Configs;

/// <summary>Every location map, found by identifier.</summary>
public sealed class LocationMapConfigsContainer : DataAsset
{
    public IReadOnlyList<LocationMapConfig> Configs { get; init; } = [];

    public LocationMapConfig GetLocationMapConfig(string configId)
    {
        foreach (var config in Configs)
        {
            if (string.Equals(config.Id, configId, StringComparison.Ordinal))
                return config;
        }
        // An empty list ends here too; callers get an exception, not null.
        throw new ArgumentException(configId);
    }

    public void PrintLocationsIds() =>
        Log.Info(
            "LocationsContainerConfig->PrintLocationsIds: "
                + "\n"
                + string.Join("\n", Configs.Select(c => c.Id))
        );
}
