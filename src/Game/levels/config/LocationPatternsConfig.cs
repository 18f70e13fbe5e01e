using Cordon.Engine.Objects;

namespace _project.Levels.Configs;

/// <summary>The horizontal offsets of map layouts, repeated in turn.</summary>
public sealed class LocationPatternsConfig : DataAsset
{
    public IReadOnlyList<DeltaPattern> DeltaXPatterns { get; init; } = [];

    public IReadOnlyList<float> GetPattern(int index) =>
        DeltaXPatterns[index % DeltaXPatterns.Count].Pattern;

    public sealed record DeltaPattern(IReadOnlyList<float> Pattern);
}
