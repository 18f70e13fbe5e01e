using _project.Economy.Upgrades;
using _project.Levels.Segments;
using Cordon.Engine.Injection;
using Tarvibase.AnalyticsPort;
using Tarvik.Currency;
using Tarvik.SkinsSystem;

namespace _project.Analytics;

/// <summary>
/// The main scene's analytics handlers, which turn other systems' events into reports. A scene
/// without guns or levels simply has nothing of theirs to report.
/// </summary>
public sealed class GameAdditionalAnalyticsInstaller : IInstaller
{
    public void Install(Container container)
    {
        if (container.HasBinding<IAnalyticsPort>())
            container.BindInterfacesTo<DevicePowerAnalyticsHandler>().AsSingle().NonLazy();
        if (container.HasBinding<CurrenciesController>())
            container.BindInterfacesTo<CurrenciesAnalyticsHandler>().AsSingle().NonLazy();
        if (container.HasBinding<GunsUpgradesController>())
            container.BindInterfacesTo<GunsUpgradesAnalyticsHandler>().AsSingle().NonLazy();
        // The flow and the inventory come with the menus, bound after this: both are looked up
        // only once every module is in.
        container.BindInterfacesTo<UIFlowAnalyticsHandler>().AsSingle().NonLazy();
        if (container.HasBinding<LevelsSegmentsController>())
            container.BindInterfacesTo<LevelsCheckpointsAnalyticsHandler>().AsSingle().NonLazy();
        // The rating rules are bound later, with the menus; the handler asks for them only when made.
        container.BindInterfacesTo<RateUsAnalyticsHandler>().AsSingle().NonLazy();
        if (container.HasBinding<GunsUpgradesController>() && container.HasBinding<SkinState>())
            container.BindInterfacesTo<ItemPreviewAnalyticsHandler>().AsSingle().NonLazy();
        // The tutorials are bound after this too, and a scene without them has nothing to report.
        container.BindInterfacesTo<TutorialAnalyticsHandler>().AsSingle().NonLazy();
    }
}
