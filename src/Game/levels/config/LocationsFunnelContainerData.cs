/*
 * Lets a funnel of locations be held as an asset, as LocationsConfigs does for its main and repeat
 * funnels; the count and both lookups pass straight to the funnel data.
 */
using Cordon.Engine.Objects;

namespace _project.Levels.Configs;

/// <summary>A funnel of locations kept as its own asset.</summary>
public sealed class LocationsFunnelContainerData : DataAsset
{
    public LocationsFunnelData FunnelData { get; init; } = new([]);

    public int LocationsCount => FunnelData.LocationsCount;

    public LocationConfig GetLocationConfig(int locationIndex) =>
        FunnelData.GetLocationConfig(locationIndex);

    public LocationConfig GetLocationConfig(
        int levelIndex,
        out int locationIndex,
        out int stageIndex
    ) => FunnelData.GetLocationConfig(levelIndex, out locationIndex, out stageIndex);
}
