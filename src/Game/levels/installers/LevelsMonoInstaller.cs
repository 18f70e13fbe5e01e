using _project.Levels.Configs;
using _project.Levels.Power;
using _project.Levels.Progression;
using Cordon.Engine.Injection;

namespace _project.Levels.Installers;

/// <summary>
/// The level services of the main scene, then the game-type, reward and power modules in their
/// listed order; that order is the order of the strategies and providers everyone receives.
/// </summary>
public sealed class LevelsMonoInstaller(LevelsMonoInstaller.Config config) : IInstaller
{
    public void Install(Container container)
    {
        container.Bind<LocationsFunnelsController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<LevelsStrategySaverLoader>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<LevelsSystemRemoteConfigs>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<LocationsController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<LocationsSaverLoader>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<ProgressionLevelsSystem>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<LocationNumberIncrementer>().AsSingle().NonLazy();
        container.BindCopy(config.LocationMapConfigsContainer);
        container.BindCopy(config.DevLocationConfigs);
        foreach (var module in config.ModulesInstallers)
            module.Install(container);
    }

    public sealed record Config
    {
        public LocationMapConfigsContainer LocationMapConfigsContainer { get; init; } = new();

        /// <summary>Game-type modules first: the raid's providers need the campaign's.</summary>
        public required IReadOnlyList<BaseLevelsModuleInstaller> ModulesInstallers { get; init; }

        public DevLocationConfigs DevLocationConfigs { get; init; } = new();
    }
}
