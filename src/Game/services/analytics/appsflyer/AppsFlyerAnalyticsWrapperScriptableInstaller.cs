/*
 * Binds the AppsFlyer back end by its own type and its interfaces, as a single non-lazy instance.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Analytics.AppsFlyer;

public sealed class AppsFlyerAnalyticsWrapperScriptableInstaller
    : BaseAnalyticsWrapperScriptableInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesAndSelfTo<AppsFlyerAnalyticsWrapper>().AsSingle().NonLazy();
}
