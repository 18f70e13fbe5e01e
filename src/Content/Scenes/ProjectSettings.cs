using _project.Context;
using Tarvik.DevicePower;

namespace Cordon.Content.Scenes;

/// <summary>The project's settings: frame rate and quality level for each device tier.</summary>
public static class ProjectSettings
{
    public static ProjectConfig Config { get; } =
        new()
        {
            Quality =
            [
                new(EDevicePower.LOW, TargetFrameRate: 30, QualityLevel: 0),
                new(EDevicePower.MEDIUM, TargetFrameRate: 60, QualityLevel: 1),
                new(EDevicePower.HIGH, TargetFrameRate: 60, QualityLevel: 2),
            ],
        };
}
