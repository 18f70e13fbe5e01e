using Cordon.Engine.Objects;

namespace _project.Levels.Configs;

/// <summary>
/// The main funnel of locations, walked once, and the repeat funnel cycled after it. Past the main
/// funnel the whole index picks the repeat entry, not the distance past the main funnel.
/// </summary>
public sealed class LocationsConfigs : DataAsset
{
    private const string EmptyMessage = "Array cannot be null or empty";

    public LocationsFunnelContainerData? LocationsFunnels { get; init; }

    public LocationsFunnelContainerData? RepeatLocationsFunnels { get; init; }

    public LocationConfig GetLocationConfig(int locationIndex)
    {
        if (LocationsFunnels is not { LocationsCount: > 0 } main)
            throw new ArgumentException(EmptyMessage, "_locationsFunnels");
        if (locationIndex < main.LocationsCount)
            return main.GetLocationConfig(locationIndex);
        if (RepeatLocationsFunnels is not { LocationsCount: > 0 } repeat)
            throw new ArgumentException(EmptyMessage, "_repeatLocationsFunnels");
        var n = repeat.LocationsCount;
        return repeat.GetLocationConfig((n + locationIndex % n) % n);
    }
}
