using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppsFlyer;

/// <summary>Starts AppsFlyer from a sub-container with its configuration copy and its callback receiver.</summary>
public sealed class AppsFlyerScriptableInstaller : BaseSdkScriptableInstaller
{
    public required AppsFlyerConfig AppsFlyerConfig { get; init; }

    public override void Install(Container container) =>
        // Only the sub-container hears the life calls, or the initialiser would start twice.
        container
            .Bind(typeof(AppsFlyerInitializer), typeof(ISdkInitializer))
            .To<AppsFlyerInitializer>()
            .FromSubContainer(sub =>
            {
                sub.BindCopy(AppsFlyerConfig);
                sub.Bind<AppsFlyerWrapper>()
                    .FromNewComponentOnNewObject("AppsFlyerWrapper")
                    .AsSingle();
                sub.BindInterfacesAndSelfTo<AppsFlyerInitializer>().AsSingle().NonLazy();
            })
            .AsSingle()
            .NonLazy();
}

public sealed class AppsFlyerAnalyticsWrapperScriptableInstaller
    : BaseAnalyticsWrapperScriptableInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesAndSelfTo<AppsFlyerAnalyticsWrapper>().AsSingle().NonLazy();
}
