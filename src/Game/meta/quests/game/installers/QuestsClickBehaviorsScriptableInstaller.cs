/*
 * Binds the press behaviours that close the quests popup and open the inventory, each a single
 * instance made without waiting for a request.
 */
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>The game's own press actions.</summary>
public sealed class QuestsClickBehaviorsScriptableInstaller : BaseQuestScriptableInstaller
{
    public override void InstallBindings(Container container)
    {
        container.BindInterfacesAndSelfTo<CloseQuestsPopupClickBehavior>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<OpenInventoryClickBehavior>().AsSingle().NonLazy();
    }
}
