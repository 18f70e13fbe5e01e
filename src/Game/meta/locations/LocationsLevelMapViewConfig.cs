using _project.Locations.LevelMap;
using Cordon.Engine.Objects;

namespace _project.Locations;

/// <summary>
/// The timing of the move to the next location, and the tuning of the level-map widgets, which
/// share this asset.
/// </summary>
public sealed class LocationsLevelMapViewConfig : DataAsset
{
    public override string Name => "LocationsLevelMapViewConfig";

    /// <summary>Seconds the two maps and the fog take to slide.</summary>
    public float ViewsChangeDuration { get; init; } = 1.0f;

    /// <summary>Half of it is the pause before the slide, so the finished map is seen first.</summary>
    public float LineFillDuration { get; init; } = 0.7f;

    public float FirstPointChangeDuration { get; init; } = 0.3f;

    public float SecondPointChangeDuration { get; init; } = 0.3f;

    public LocationsLevelMapElementConfig ElementConfig { get; init; } = new();

    public LocationsLevelMapPointFxConfig PointFxConfig { get; init; } = new();
}
