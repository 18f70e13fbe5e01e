/*
 * Resolves a location identifier to its config by an ordinal scan in list order;
 * LocationsController uses it for lookups by identifier, while lookups by index go through
 * LocationsConfigs.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;

namespace _project.Levels.Configs;

/// <summary>Every location of the game, found by identifier.</summary>
public sealed class LocationsContainerConfig : DataAsset
{
    public IReadOnlyList<LocationConfig> Locations { get; init; } = [];

    public LocationConfig GetLocationConfig(string locationId)
    {
        foreach (var location in Locations)
        {
            if (string.Equals(location.Id, locationId, StringComparison.Ordinal))
                return location;
        }
        // There is no fallback location: an unknown identifier throws.
        throw new ArgumentException(locationId);
    }

    public void PrintLocationsIds() =>
        Log.Info(
            "GameTypeLocationsContainer->PrintLocationsIds: "
                + "\n"
                + string.Join("\n", Locations.Select(l => l.Id))
        );
}
