using Cordon.Engine.Injection;
using Cordon.Engine.Rendering;
using Tarvik.DevicePower;

namespace _project.Context;

/// <summary>
/// Applies the project settings once at start: frame rate and quality level by the device tier.
/// A tier without an entry leaves both as they are.
/// </summary>
/// <remarks>
/// The tier comes from whoever detects it, read when the project container initializes; the
/// engine logs every level and has no touch switches, so those settings need no step here.
/// </remarks>
public sealed class ProjectController(
    ProjectConfig config,
    RenderQuality quality,
    Func<EDevicePower> devicePower
) : IInitializable
{
    public bool IsDevMode => config.IsDevMode;

    public void Initialize()
    {
        if (!config.TryGetQualityData(devicePower(), out var data))
            return;
        quality.TargetFrameRate = data.TargetFrameRate;
        quality.SetLevel(data.QualityLevel);
    }
}
