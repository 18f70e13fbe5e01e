using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Levels.Configs;

/// <summary>The backgrounds of a location map, repeated in turn.</summary>
public sealed class LocationBackgroundsConfig : DataAsset
{
    public IReadOnlyList<Sprite> Backgrounds { get; init; } = [];

    public Sprite GetBackground(int index) => Backgrounds[index % Backgrounds.Count];
}
