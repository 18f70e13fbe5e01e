using Cordon.Engine.Injection;
using Tarvibase.AnalyticsPort;

namespace Tarvibase.Analytics;

/// <summary>Lets the framework's reports reach the facade; install it beside the facade and the session counter.</summary>
public sealed class AnalyticPortInstaller : IInstaller
{
    public void Install(Container container) =>
        container
            .Bind(typeof(IAnalyticsPort), typeof(IAppLaunchInfo))
            .To<AnalyticPort>()
            .AsSingle();
}
