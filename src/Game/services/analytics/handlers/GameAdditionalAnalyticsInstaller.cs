using _project.Economy.Upgrades;
using _project.Levels.Segments;
using Cordon.Engine.Injection;

namespace _project.Analytics;

/// <summary>
/// The main scene's analytics handlers, which turn other systems' events into reports. A scene
/// without guns or levels simply has nothing of theirs to report.
/// </summary>
public sealed class GameAdditionalAnalyticsInstaller : IInstaller
{
    public void Install(Container container)
    {
        if (container.HasBinding<GunsUpgradesController>())
            container.BindInterfacesTo<GunsUpgradesAnalyticsHandler>().AsSingle().NonLazy();
        if (container.HasBinding<LevelsSegmentsController>())
            container.BindInterfacesTo<LevelsCheckpointsAnalyticsHandler>().AsSingle().NonLazy();
        // The rating rules are bound later, with the menus; the handler asks for them only when made.
        container.BindInterfacesTo<RateUsAnalyticsHandler>().AsSingle().NonLazy();
    }
}
