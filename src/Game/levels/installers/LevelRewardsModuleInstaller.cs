/*
 * Registers the reward service as one eagerly created instance, along with the config holding the
 * ad multipliers it applies.
 */
using _project.Levels.Power;
using Cordon.Engine.Injection;

namespace _project.Levels.Installers;

public sealed class LevelRewardsModuleInstaller(LevelRewardsConfig levelRewardsConfig)
    : BaseLevelsModuleInstaller
{
    public override void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<LevelRewardCalculateService>().AsSingle().NonLazy();
        container.BindInstance(levelRewardsConfig);
    }
}
