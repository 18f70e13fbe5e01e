/*
 * Registers the queue, its launcher, its conditions checker and the menu controller as single
 * non-lazy instances, so the container creates them without waiting for a request.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Game.Menus.WindowsQueue;

/// <summary>Binds the main menu's windows queue with its order data.</summary>
public sealed class WindowsQueueScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "WindowsQueueScriptableInstaller";

    public required WindowsQueueData GameMenuWindowsQueueData { get; init; }

    public void Install(Container container)
    {
        container.Bind<WindowsQueueController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GameMenuWindowsQueueLauncher>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<GameMenuWindowsQueueConditionsChecker>()
            .AsSingle()
            .NonLazy();
        // WithArguments hands the order data to this controller's constructor alone; it is not
        // bound for other classes to inject.
        container
            .BindInterfacesAndSelfTo<GameMenuWindowsQueueController>()
            .AsSingle()
            .WithArguments(GameMenuWindowsQueueData)
            .NonLazy();
    }
}
