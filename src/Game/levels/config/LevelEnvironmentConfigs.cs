using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;

namespace _project.Levels.Configs;

/// <summary>A level's look: ambient light, fog, camera, vignette and the distances of shadows and markers.</summary>
public sealed class LevelEnvironmentConfigs : DataAsset
{
    public LightningConfig LightningConfigs { get; init; }

    public bool IsFogOn { get; init; } = true;

    public FogConfig FogConfigs { get; init; }

    public bool UseCommonDirectionalLight { get; init; } = true;

    public int CommonDirectionalLightRenderingLayers { get; init; }

    public CameraConfigData CameraConfig { get; init; }

    public VignetteConfigData VignetteConfig { get; init; }

    public ShadowsConfigData ShadowsConfig { get; init; }

    public HudConfigData HudConfig { get; init; }

    /// <summary>The level paints its own sky (<see cref="SkyConfig"/>); otherwise the scene's own is put back.</summary>
    public bool IsSkyboxCustom { get; init; }

    public Material? SkyboxMaterial { get; init; }

    public SkyConfigData SkyConfig { get; init; }

    /// <summary>
    /// The key, fill and rim that only lit things take; a level without it gets the scene's own,
    /// which lights figures by the ambient alone.
    /// </summary>
    public FigureLightConfigData? FigureLightConfig { get; init; }

    public readonly record struct LightningConfig(Color Sky, Color Equator, Color Ground);

    public readonly record struct FogConfig(Color Color, float Start, float End);

    public readonly record struct CameraConfigData(
        ClearMode CameraClearFlags,
        Color CameraBackgroundColor,
        float FarClipPlane
    );

    public readonly record struct VignetteConfigData(bool IsEnable, float Weight);

    public readonly record struct ShadowsConfigData(float BlobShadowsDistance);

    public readonly record struct HudConfigData(float EnemyHudMaxDistance);

    /// <summary>Bands from the zenith to the horizon, the sun's disc, and the fog's colour looking at it.</summary>
    public readonly record struct SkyConfigData(
        Color Zenith,
        Color High,
        Color Middle,
        Color Low,
        Color Horizon,
        Vector3 SunDirection,
        Color SunColor,
        float SunSize,
        Color FogSunColor
    );

    public readonly record struct FigureLightConfigData(
        Color Key,
        Color Fill,
        float Ambient,
        float Rim
    );
}
