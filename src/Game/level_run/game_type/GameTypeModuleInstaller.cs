/*
 * Binds the game type services as single instances, handing the settings asset to the one that
 * reads it.
 */
using Cordon.Engine.Injection;

namespace _project.Game;

/// <summary>The current game type, its start-up choice and the menu's choice.</summary>
public sealed class GameTypeModuleInstaller(GameTypeSetterConfig gameTypeSetterConfig) : IInstaller
{
    public void Install(Container container)
    {
        // GameTypeInitializer and GameTypeSetter take the concrete class, so both change the one
        // shared current type.
        container.BindInterfacesAndSelfTo<GameTypeController>().AsSingle();
        container.BindInterfacesAndSelfTo<GameTypeInitializer>().AsSingle();
        container.BindInterfacesAndSelfTo<GameTypeSetter>().AsSingle();
        container
            .BindInterfacesAndSelfTo<GameTypeSetterConfigsController>()
            .AsSingle()
            .WithArguments(gameTypeSetterConfig);
    }
}
