using Cordon.Engine.Injection;

namespace Tarvibase.Quests;

/// <summary>
/// The trophy road and its view services. Install it after the quest engine, in the same container:
/// the road must subscribe only once the quests made at start-up have announced their states.
/// </summary>
public sealed class TrophyRoadScriptableInstaller : IInstaller
{
    public required TrophyRoadConfig TrophyRoadConfig { get; init; }

    public IReadOnlyList<BaseTrophyRoadScriptableInstaller> Modules { get; init; } = [];

    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<TrophyRoadSystem>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<TrophyRoadRewardsFactory>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<TrophyRoadRewardsContainer>().AsSingle().NonLazy();
        container.BindInstance(TrophyRoadConfig);
        container.BindInterfacesAndSelfTo<TrophyRoadPointsService>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<TrophyRoadRewardEntityStateUpdater>()
            .AsSingle()
            .NonLazy();
        container.BindInterfacesAndSelfTo<TrophyRoadRewardClickController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<TrophyRoadRewardEntitiesContainer>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<TrophyRoadItemSpawner>().AsSingle().NonLazy();
        foreach (var module in Modules)
            module.InstallBindings(container);
    }
}
