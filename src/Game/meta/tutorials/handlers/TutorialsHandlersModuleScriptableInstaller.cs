/*
 * Registers the handlers that listen for game events and move the tutorial on, each as a single
 * non-lazy instance bound to its interfaces only, so other classes cannot ask for one by its own
 * type.
 */
using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>The step handlers, which end steps on the game's events.</summary>
public sealed class TutorialsHandlersModuleScriptableInstaller
    : BaseTutorialsModuleScriptableInstaller
{
    public override void InstallBindings(Container container)
    {
        // A handler built on BaseTutorialHandler hooks TutorialStarted in Initialize, so it needs
        // its IInitializable binding; without a line here this module would not set it up and
        // steps waiting on its trigger key would not end through it.
        container.BindInterfacesTo<TutorialUIFlowHandler>().AsSingle().NonLazy();
        container.BindInterfacesTo<GameModeSelectTutorialHandler>().AsSingle().NonLazy();
        container.BindInterfacesTo<WeaponUnlockTutorialHandler>().AsSingle().NonLazy();
        container.BindInterfacesTo<WeaponSelectTutorialHandler>().AsSingle().NonLazy();
        container.BindInterfacesTo<WeaponUpgradeTutorialHandler>().AsSingle().NonLazy();
        container.BindInterfacesTo<QuestCollectTutorialHandler>().AsSingle().NonLazy();
        container.BindInterfacesTo<QuestTrophyRewardCollectTutorialHandler>().AsSingle().NonLazy();
        container.BindInterfacesTo<PopupOpenCloseTutorialHandler>().AsSingle().NonLazy();
    }
}
