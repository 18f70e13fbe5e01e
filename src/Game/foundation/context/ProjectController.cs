using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Rendering;
using Tarvik.DevicePower;

namespace _project.Context;

/// <summary>
/// Applies the project settings once at start: frame rate and quality level by the device tier,
/// then the log filter. A tier without an entry leaves frame rate and quality as they are.
/// </summary>
/// <remarks>
/// The tier comes from whoever detects it, read when the project container initializes. The
/// mouse is the first finger already and there is no multi-touch switch, so the two touch
/// settings have nothing to set here.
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
        if (config.TryGetQualityData(devicePower(), out var data))
        {
            quality.TargetFrameRate = data.TargetFrameRate;
            quality.SetLevel(data.QualityLevel);
        }
        Runtime.Current.Logger.MinimumLevel = config.LogType;
    }
}
