using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppsFlyer;

/// <summary>Starts AppsFlyer from a sub-container with its configuration copy and its callback receiver.</summary>
public sealed class AppsFlyerInstaller(AppsFlyerConfig config) : IInstaller
{
    private readonly AppsFlyerConfig _config = config;

    public void Install(Container container) =>
        // Only the sub-container hears the life calls, or the initialiser would start twice.
        container
            .Bind(typeof(AppsFlyerInitializer), typeof(ISdkInitializer))
            .To<AppsFlyerInitializer>()
            .FromSubContainer(sub =>
            {
                sub.BindCopy(_config);
                sub.Bind<AppsFlyerWrapper>()
                    .FromNewComponentOnNewObject("AppsFlyerWrapper")
                    .AsSingle();
                sub.BindInterfacesAndSelfTo<AppsFlyerInitializer>().AsSingle().NonLazy();
            })
            .AsSingle()
            .NonLazy();
}
