using _project.Levels.Configs;
using _project.Levels.Segments;
using _project.Tools.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Post;
using Tarvik.DevicePower;

namespace _project.Game.Environment;

/// <summary>
/// Gives the scene each level's look once its first segment is built: the shared sun, ambient,
/// fog, the cameras' background and far plane, the vignette, the painted sky and the light on
/// figures; then tells the blob shadows and the enemy markers their distances through
/// <see cref="ConfigChanged"/>.
/// </summary>
/// <remarks>
/// Nothing is undone on unload: the last level's look stays until the next one is loaded. The
/// scene's own sky and figure light are remembered at start, so a level without its own puts them
/// back rather than keeping the last level's.
/// </remarks>
public sealed class LevelEnvironmentConfigApplier(
    LevelsSegmentsController levelsSegmentsController,
    EDevicePower minDevicePowerForFog,
    PostVolume? vignetteVolume,
    CamerasController camerasController,
    Light? commonDirectionalLight
) : ILevelEnvironmentConfigSource, IInitializable, IDisposable
{
    private bool _isFogAvailable = true;
    private LevelEnvironmentConfigs.SkyConfigData _defaultSky;
    private LevelEnvironmentConfigs.FigureLightConfigData _defaultFigureLight;

    public event Action<LevelEnvironmentConfigs>? ConfigChanged;

    public LevelEnvironmentConfigs? CurrentConfig { get; private set; }

    public void Initialize()
    {
        _isFogAvailable =
            minDevicePowerForFog != EDevicePower.NONE
            && DevicePowerDetector.DevicePower >= minDevicePowerForFog;
        levelsSegmentsController.LevelLoaded += OnLevelLoaded;
        var environment = RenderWorld.Current.Environment;
        _defaultSky = ReadSky(environment);
        _defaultFigureLight = ReadFigureLight(environment.Figures);
    }

    public void Dispose() => levelsSegmentsController.LevelLoaded -= OnLevelLoaded;

    private void OnLevelLoaded(LevelConfig levelConfig)
    {
        var config = levelConfig.EnvironmentConfig;
        var environment = RenderWorld.Current.Environment;
        ApplyLight(config);
        var lightning = config.LightningConfigs;
        environment.AmbientSky = lightning.Sky;
        environment.AmbientEquator = lightning.Equator;
        environment.AmbientGround = lightning.Ground;
        ApplyFog(environment.Fog, config);
        ApplyCameras(config.CameraConfig);
        if (vignetteVolume != null)
        {
            vignetteVolume.Enabled = config.VignetteConfig.IsEnable;
            vignetteVolume.Weight = config.VignetteConfig.Weight;
        }
        ApplySky(environment, config.IsSkyboxCustom ? config.SkyConfig : _defaultSky);
        ApplyFigureLight(environment.Figures, config.FigureLightConfig ?? _defaultFigureLight);
        CurrentConfig = config;
        ConfigChanged?.Invoke(config);
    }

    private void ApplyLight(LevelEnvironmentConfigs config)
    {
        if (commonDirectionalLight == null)
            return;
        commonDirectionalLight.Enabled = false;
        commonDirectionalLight.CullingMask = new LayerMask(
            config.CommonDirectionalLightRenderingLayers
        );
        commonDirectionalLight.Enabled = config.UseCommonDirectionalLight;
    }

    private static void ApplySky(
        SceneEnvironment environment,
        LevelEnvironmentConfigs.SkyConfigData config
    )
    {
        var sky = environment.Sky;
        sky.Zenith = config.Zenith;
        sky.High = config.High;
        sky.Middle = config.Middle;
        sky.Low = config.Low;
        sky.Horizon = config.Horizon;
        sky.SunDirection = config.SunDirection;
        sky.SunColor = config.SunColor;
        sky.SunSize = config.SunSize;
        // Set even with fog off, so the sky's haze matches if a later level turns fog on.
        environment.Fog.SunColor = config.FogSunColor;
    }

    private static void ApplyFigureLight(
        FigureLight figures,
        LevelEnvironmentConfigs.FigureLightConfigData config
    )
    {
        figures.Key = config.Key;
        figures.Fill = config.Fill;
        figures.Ambient = config.Ambient;
        figures.Rim = config.Rim;
    }

    private static LevelEnvironmentConfigs.SkyConfigData ReadSky(SceneEnvironment environment)
    {
        var sky = environment.Sky;
        return new(
            sky.Zenith,
            sky.High,
            sky.Middle,
            sky.Low,
            sky.Horizon,
            sky.SunDirection,
            sky.SunColor,
            sky.SunSize,
            environment.Fog.SunColor
        );
    }

    private static LevelEnvironmentConfigs.FigureLightConfigData ReadFigureLight(
        FigureLight figures
    ) => new(figures.Key, figures.Fill, figures.Ambient, figures.Rim);

    private void ApplyFog(FogSettings fog, LevelEnvironmentConfigs config)
    {
        fog.Enabled = config.IsFogOn && _isFogAvailable;
        if (!fog.Enabled)
            return;
        fog.Color = config.FogConfigs.Color;
        fog.Start = config.FogConfigs.Start;
        fog.End = config.FogConfigs.End;
    }

    private void ApplyCameras(LevelEnvironmentConfigs.CameraConfigData config)
    {
        camerasController.TryGetCamera(ECameraId.GAME, out var game);
        if (game != null)
            ApplyCamera(game, config);
        // The game camera may hold the main role too; set it once.
        if (camerasController.TryGetCamera(ECameraId.MAIN, out var main) && main != game)
            ApplyCamera(main, config);
    }

    private static void ApplyCamera(Camera camera, LevelEnvironmentConfigs.CameraConfigData config)
    {
        camera.ClearMode = config.CameraClearFlags;
        camera.BackgroundColor = config.CameraBackgroundColor;
        camera.FarClipPlane = config.FarClipPlane;
    }
}
