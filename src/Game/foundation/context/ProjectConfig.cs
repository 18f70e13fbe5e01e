using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Tarvik.DevicePower;

namespace _project.Context;

/// <summary>The app-wide settings that <see cref="ProjectController"/> applies once at start.</summary>
public sealed class ProjectConfig : DataAsset
{
    public readonly record struct QualityData(
        EDevicePower DevicePower,
        int TargetFrameRate,
        int QualityLevel
    );

    public override string Name => "ProjectConfig";

    public bool IsDevMode { get; init; }

    public bool IsMultitouchEnable { get; init; } = true;

    public bool SimulateMouseWithTouches { get; init; } = true;

    public IReadOnlyList<QualityData> Quality { get; init; } = [];

    public LogLevel BuildLogType { get; init; } = LogLevel.Info;

    public LogLevel EditorLogType { get; init; } = LogLevel.Info;

    /// <summary>
    /// The logger's filter: the lowest level, whatever the two above say. A player's report is read
    /// from the log, so no build may drop the lines that lead up to an error.
    /// </summary>
    public LogLevel LogType => LogLevel.Info;

    /// <summary>The first entry for the tier wins; none gives false and an all-zero record.</summary>
    public bool TryGetQualityData(EDevicePower devicePower, out QualityData data)
    {
        foreach (var entry in Quality)
        {
            if (entry.DevicePower == devicePower)
            {
                data = entry;
                return true;
            }
        }
        data = default;
        return false;
    }
}
