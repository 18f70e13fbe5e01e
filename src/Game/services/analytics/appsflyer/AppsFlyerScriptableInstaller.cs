using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppsFlyer;

/// <summary>The SDK list's entry for AppsFlyer; the binding itself is <see cref="AppsFlyerInstaller"/>'s.</summary>
public sealed class AppsFlyerScriptableInstaller : BaseSdkScriptableInstaller
{
    public required AppsFlyerConfig AppsFlyerConfig { get; init; }

    public override void Install(Container container) =>
        new AppsFlyerInstaller(AppsFlyerConfig).Install(container);
}
