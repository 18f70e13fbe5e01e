using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppMetrica;

/// <summary>The SDK list's entry for AppMetrica; the binding itself is <see cref="AppMetricaInstaller"/>'s.</summary>
public sealed class AppMetricaScriptableInstaller : BaseSdkScriptableInstaller
{
    public required AppMetricaConfig AppMetricaConfig { get; init; }

    public override void Install(Container container) =>
        new AppMetricaInstaller(AppMetricaConfig).Install(container);
}
