/*
 * Binds one behaviour for each kind of requirement, as a single instance made up front. They have
 * to exist without being asked for, as most of them count by listening to game events.
 */
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>The nine requirement kinds' behaviours.</summary>
public sealed class QuestsRequirementsScriptableInstaller : BaseQuestScriptableInstaller
{
    public override void InstallBindings(Container container)
    {
        container.BindInterfacesAndSelfTo<RequirementGameEnterBehaviour>().AsSingle().NonLazy();
        // Takes QuestsUnlockLevelController, which QuestsCommonScriptableInstaller binds, so this
        // module relies on that binding.
        container.BindInterfacesAndSelfTo<QuestRequirementUnlockedBehaviour>().AsSingle().NonLazy();
        // Its level finisher is optional: with none bound, the behaviour is still made but counts
        // no level.
        container
            .BindInterfacesAndSelfTo<QuestRequirementLevelCompleteBehaviour>()
            .AsSingle()
            .NonLazy();
        container
            .BindInterfacesAndSelfTo<QuestRequirementPlayerLevelBehaviour>()
            .AsSingle()
            .NonLazy();
        container
            .BindInterfacesAndSelfTo<QuestRequirementWeaponUpgradeBehavior>()
            .AsSingle()
            .NonLazy();
        container
            .BindInterfacesAndSelfTo<QuestRequirementWeaponUnlockBehavior>()
            .AsSingle()
            .NonLazy();
        container
            .BindInterfacesAndSelfTo<QuestRequirementKillDedidiHeadshotBehavior>()
            .AsSingle()
            .NonLazy();
        // The death detector is optional in the same way; without it no kill is counted here.
        container
            .BindInterfacesAndSelfTo<QuestRequirementKillDedidiBehavior>()
            .AsSingle()
            .NonLazy();
        container
            .BindInterfacesAndSelfTo<QuestRequirementRewardedAdBehaviour>()
            .AsSingle()
            .NonLazy();
    }
}
