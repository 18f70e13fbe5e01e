using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Levels.Configs;

/// <summary>How a location is drawn on the map: its backgrounds and layout patterns.</summary>
public sealed class LocationMapConfig : DataAsset
{
    public required string Id { get; init; }

    public LocationBackgroundsConfig BackgroundsConfig { get; init; } = new();

    public LocationPatternsConfig PatternsConfig { get; init; } = new();

    public override string Name => Id;

    public Sprite GetBackground(int index) => BackgroundsConfig.GetBackground(index);

    public IReadOnlyList<float> GetDeltaXPattern(int index) => PatternsConfig.GetPattern(index);
}
