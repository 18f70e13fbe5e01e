/*
 * Binds the collector of level-based trophy rewards as a single instance, in a trophy road module
 * rather than a quest one.
 */
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>The trophy reward collectors.</summary>
public sealed class TrophyRewardsScriptableInstaller : BaseTrophyRoadScriptableInstaller
{
    public override void InstallBindings(Container container)
    {
        container.BindInterfacesAndSelfTo<LevelTrophyRewardCollectBehaviour>().AsSingle().NonLazy();
    }
}
