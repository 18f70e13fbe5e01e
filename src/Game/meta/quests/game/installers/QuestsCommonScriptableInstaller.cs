/*
 * Binds the popup's controller and the unlock controller, one instance of each for all who take
 * them.
 */
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>The quests popup's controller and the unlock level.</summary>
public sealed class QuestsCommonScriptableInstaller : BaseQuestScriptableInstaller
{
    public override void InstallBindings(Container container)
    {
        // UIQuestsMenuButton takes both controllers by their concrete types, so binding the
        // interfaces alone would not serve it.
        container.BindInterfacesAndSelfTo<QuestViewController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<QuestsUnlockLevelController>().AsSingle().NonLazy();
    }
}
