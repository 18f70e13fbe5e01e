using Cordon.Engine.Objects;

namespace _project.Levels.Configs;

/// <summary>A developer switch: while enabled, levels are looked up in this location instead of the current one.</summary>
public sealed class DevLocationConfigs : DataAsset
{
    public bool IsEnabled { get; init; }

    public LocationConfig? LocationConfig { get; init; }

    public int StageIndex { get; init; }
}
