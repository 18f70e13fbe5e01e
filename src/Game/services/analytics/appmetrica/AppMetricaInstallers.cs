using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppMetrica;

/// <summary>Starts AppMetrica from a sub-container holding its own copy of the configuration.</summary>
public sealed class AppMetricaScriptableInstaller : BaseSdkScriptableInstaller
{
    public required AppMetricaConfig AppMetricaConfig { get; init; }

    public override void Install(Container container) =>
        // Only the sub-container hears the life calls, or the initialiser would start twice.
        container
            .Bind(typeof(AppMetricaInitializer), typeof(ISdkInitializer))
            .To<AppMetricaInitializer>()
            .FromSubContainer(sub =>
            {
                sub.BindCopy(AppMetricaConfig);
                sub.BindInterfacesAndSelfTo<AppMetricaInitializer>().AsSingle().NonLazy();
            })
            .AsSingle()
            .NonLazy();
}

public sealed class AppMetricaAnalyticsWrapperScriptableInstaller
    : BaseAnalyticsWrapperScriptableInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesAndSelfTo<AppMetricaAnalyticsWrapper>().AsSingle().NonLazy();
}
