using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppMetrica;

/// <summary>Starts AppMetrica from a sub-container holding its own copy of the configuration.</summary>
public sealed class AppMetricaInstaller(AppMetricaConfig config) : IInstaller
{
    private readonly AppMetricaConfig _config = config;

    public void Install(Container container) =>
        // Only the sub-container hears the life calls, or the initialiser would start twice.
        container
            .Bind(typeof(AppMetricaInitializer), typeof(ISdkInitializer))
            .To<AppMetricaInitializer>()
            .FromSubContainer(sub =>
            {
                sub.BindCopy(_config);
                sub.BindInterfacesAndSelfTo<AppMetricaInitializer>().AsSingle().NonLazy();
            })
            .AsSingle()
            .NonLazy();
}
