/*
 * Registers the sniper mode's strategy, config and two providers. The strategy is created eagerly,
 * the providers when first needed, and each interface resolves to the single instance of its
 * class.
 */
using _project.Levels.Power;
using _project.Levels.Strategies;
using Cordon.Engine.Injection;

namespace _project.Levels.Installers;

public sealed class SniperLevelsModuleInstaller(SniperLevelsStrategyConfig levelsStrategyConfig)
    : BaseLevelsModuleInstaller
{
    public override void Install(Container container)
    {
        container.BindInstance(levelsStrategyConfig);
        container.Bind<SniperLevelsStrategy>().AsSingle().NonLazy();
        // Joins the other modules' strategies under the same interface, so this adds an entry and
        // replaces none.
        container.Bind<ILevelsStrategy>().To<SniperLevelsStrategy>().FromResolve();
        container.Bind<SniperLevelPowerCalculateProvider>().AsSingle();
        container
            .Bind<ILevelPowerCalculateProvider>()
            .To<SniperLevelPowerCalculateProvider>()
            .FromResolve();
        container.Bind<SniperLevelRewardCalculateProvider>().AsSingle();
        container
            .Bind<ILevelRewardCalculateProvider>()
            .To<SniperLevelRewardCalculateProvider>()
            .FromResolve();
    }
}
