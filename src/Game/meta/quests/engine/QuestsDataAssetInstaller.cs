using Cordon.Engine.Injection;

namespace Tarvibase.Quests;

/// <summary>
/// The quest engine. Initialize calls run in binding order: the quests exist before their
/// requirements are offered, and both before the day is read and any plug-in hears a game event.
/// </summary>
public sealed class QuestsDataAssetInstaller : IInstaller
{
    public required QuestsCollection QuestsCollection { get; init; }

    public required QuestLevelConfig QuestLevelConfig { get; init; }

    public IReadOnlyList<BaseQuestScriptableInstaller> Modules { get; init; } = [];

    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<QuestSystem>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestClickController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestFactory>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestsStateUpdater>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestsContainer>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestSpawner>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestItemSpawner>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestsRequirementsSystem>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestResetTimer>().AsSingle().NonLazy();
        container.BindInstance(QuestsCollection);
        container.BindInstance(QuestLevelConfig);
        foreach (var module in Modules)
            module.InstallBindings(container);
    }
}
