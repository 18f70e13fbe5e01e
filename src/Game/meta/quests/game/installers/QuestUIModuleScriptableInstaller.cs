/*
 * Binds the three press behaviours that act through the UI framework. Each is a single instance,
 * bound under its own type and its interfaces, and NonLazy has it made although nothing here asks
 * for it.
 */
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>The UI framework's press actions: back, a button, a signal.</summary>
public sealed class QuestUIModuleScriptableInstaller : BaseQuestScriptableInstaller
{
    public override void InstallBindings(Container container)
    {
        container.BindInterfacesAndSelfTo<QuestBackButtonClickBehaviour>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestUiButtonClickBehaviour>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestEventDispatcherBehaviour>().AsSingle().NonLazy();
    }
}
