using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Rendering;
using Cordon.Engine.UI;
using Tarvik.Assets;
using Tarvik.DevicePower;
using Tarvik.Routines;
using Tarvik.TimeScale;
using Tarvik.Vibrations;

namespace _project.Context;

/// <summary>
/// The project container's binding module: what outlives every scene. Which further modules are
/// project-wide is configuration, passed in by whoever starts the game.
/// </summary>
/// <param name="devicePower">
/// The tier the quality follows; by default the detector's, which an eager detector among the
/// project modules has set by the time the controller initializes.
/// </param>
public sealed class ProjectMonoInstaller(
    ProjectConfig config,
    Func<EDevicePower>? devicePower = null,
    IReadOnlyList<IInstaller>? projectModules = null
) : IInstaller
{
    /// <summary>The haptics switch and its defaults; without it no vibrations are bound.</summary>
    public VibrationsConfig? VibrationsConfig { get; init; }

    public void Install(Container container)
    {
        var runtime = Runtime.Current;
        container.Bind<ProjectConfig>().FromInstance(config).AsSingle();
        container
            .BindInterfacesTo<ProjectController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(
                RenderWorld.Of(runtime).Quality,
                devicePower ?? (static () => DevicePowerDetector.DevicePower)
            );
        container
            .Bind<ProjectRoutinesRunner>()
            .FromNewComponentOnNewObject("ProjectRoutinesRunner")
            .AsSingle();
        container.BindInterfacesAndSelfTo<SpriteAtlasesLoader>().AsSingle().NonLazy();
        container.Bind<GlobalTimeScaleManager>().AsSingle();
        if (VibrationsConfig is not null)
        {
            container.Install(new VibrationsInstaller(VibrationsConfig));
            container.Install(new HapticsVibrationsInstaller());
        }
        // The engine's pointer routing, for services that raycast or listen to the UI.
        container.Bind<UISystem>().FromInstance(UISystem.Of(runtime)).AsSingle().NonLazy();
        foreach (var module in projectModules ?? [])
            container.Install(module);
    }
}
