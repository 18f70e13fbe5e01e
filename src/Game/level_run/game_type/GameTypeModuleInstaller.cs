using Cordon.Engine.Injection;

namespace _project.Game;

/// <summary>The current game type and its start-up choice.</summary>
public sealed class GameTypeModuleInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<GameTypeController>().AsSingle();
        container.BindInterfacesAndSelfTo<GameTypeInitializer>().AsSingle();
    }
}
