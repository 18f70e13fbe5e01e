using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>The game-enter behaviour on its own. Not listed in the main scene: the requirements module binds it already, and a second one would count every login twice.</summary>
public sealed class GameEnterRequirementInstaller : BaseRequirementsScriptableInstaller
{
    public override void InstallBindings(Container container)
    {
        container.BindInterfacesAndSelfTo<RequirementGameEnterBehaviour>().AsSingle().NonLazy();
    }
}
