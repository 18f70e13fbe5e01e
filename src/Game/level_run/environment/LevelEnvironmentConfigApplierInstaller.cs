/*
 * Registers a single LevelEnvironmentConfigApplier, built by a factory that joins two controllers
 * from the container with three values from Config.
 */
using _project.Levels.Segments;
using _project.Tools.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Post;
using Tarvik.DevicePower;

namespace _project.Game.Environment;

/// <summary>Binds the level look's applier with the scene's sun, vignette and fog tier.</summary>
public sealed class LevelEnvironmentConfigApplierInstaller(
    LevelEnvironmentConfigApplierInstaller.Config config
) : IInstaller
{
    /// <summary>
    /// NonLazy has the applier created without waiting for a consumer to ask, since it works by
    /// subscribing to LevelLoaded in Initialize. A null light or vignette volume is passed on as it
    /// is, and the applier then leaves out that part of the look.
    /// </summary>
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<LevelEnvironmentConfigApplier>()
            .FromMethod(c => new LevelEnvironmentConfigApplier(
                c.Resolve<LevelsSegmentsController>(),
                config.MinDevicePowerForFog,
                config.VignetteVolume,
                c.Resolve<CamerasController>(),
                config.CommonDirectionLight
            ))
            .AsSingle()
            .NonLazy();

    /// <param name="MinDevicePowerForFog">NONE switches fog off everywhere.</param>
    public sealed record Config(
        Light? CommonDirectionLight,
        PostVolume? VignetteVolume,
        EDevicePower MinDevicePowerForFog
    );
}
