using _project.Levels.Power;
using _project.Levels.Strategies;
using Cordon.Engine.Injection;

namespace _project.Levels.Installers;

/// <summary>The raid's providers need the campaign's strategy and reward provider bound too.</summary>
public sealed class RaidLevelsModuleInstaller(RaidLevelsStrategyConfig levelsStrategyConfig)
    : BaseLevelsModuleInstaller
{
    public override void Install(Container container)
    {
        container.BindInstance(levelsStrategyConfig);
        container.Bind<RaidLevelsStrategy>().AsSingle().NonLazy();
        container.Bind<ILevelsStrategy>().To<RaidLevelsStrategy>().FromResolve();
        // Bound to its interfaces as well, so that its initialise and dispose steps run.
        container.BindInterfacesAndSelfTo<RaidLevelPowerCalculatorProvider>().AsSingle();
        container.Bind<RaidLevelRewardCalculateProvider>().AsSingle();
        container
            .Bind<ILevelRewardCalculateProvider>()
            .To<RaidLevelRewardCalculateProvider>()
            .FromResolve();
    }
}
