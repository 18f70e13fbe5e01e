/*
 * Registers the campaign's strategy, its config and its power and reward providers. Each class is
 * a single instance, and its interface binding resolves to that same instance, so consumers of
 * either form share one state.
 */
using _project.Levels.Power;
using _project.Levels.Strategies;
using Cordon.Engine.Injection;

namespace _project.Levels.Installers;

public sealed class CampaignLevelsModuleInstaller(CampaignLevelsStrategyConfig levelsStrategyConfig)
    : BaseLevelsModuleInstaller
{
    public override void Install(Container container)
    {
        container.BindInstance(levelsStrategyConfig);
        container.Bind<CampaignLevelsStrategy>().AsSingle().NonLazy();
        // Without FromResolve the interface would not be tied to the single instance bound above.
        container.Bind<ILevelsStrategy>().To<CampaignLevelsStrategy>().FromResolve();
        container.Bind<CampaignLevelPowerCalculateProvider>().AsSingle();
        container
            .Bind<ILevelPowerCalculateProvider>()
            .To<CampaignLevelPowerCalculateProvider>()
            .FromResolve();
        container.Bind<CampaignLevelRewardCalculateProvider>().AsSingle();
        container
            .Bind<ILevelRewardCalculateProvider>()
            .To<CampaignLevelRewardCalculateProvider>()
            .FromResolve();
    }
}
