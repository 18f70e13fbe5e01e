/*
 * Binds the raid and sniper introductions together with the popups controller they share. Each
 * starter is created without waiting for a request and takes its own config type, so the two sets
 * of settings cannot be mixed up.
 */
using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>The raid and sniper introductions, windows of the menu's queue.</summary>
public sealed class StrategiesTutorialsScriptableInstaller : BaseTutorialsModuleScriptableInstaller
{
    public required RaidStrategyTutorialStarterConfig RaidTutorialConfig { get; init; }

    public required SniperStrategyTutorialStarterConfig SniperTutorialConfig { get; init; }

    public override void InstallBindings(Container container)
    {
        // A single instance serves both starters, and its interfaces are bound too, so its
        // IDisposable is registered.
        container
            .BindInterfacesAndSelfTo<UIStrategyTutorialPopupsController>()
            .AsSingle()
            .NonLazy();
        container.Bind<RaidStrategyTutorialStarterConfig>().FromInstance(RaidTutorialConfig);
        container.BindInterfacesAndSelfTo<RaidStrategyTutorialStarter>().AsSingle().NonLazy();
        container.Bind<SniperStrategyTutorialStarterConfig>().FromInstance(SniperTutorialConfig);
        container.BindInterfacesAndSelfTo<SniperStrategyTutorialStarter>().AsSingle().NonLazy();
    }
}
