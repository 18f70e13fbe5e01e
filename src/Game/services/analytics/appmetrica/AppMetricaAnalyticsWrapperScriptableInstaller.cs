/*
 * Binds the AppMetrica back end as a non-lazy single, under its own type and its interfaces.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Analytics.AppMetrica;

public sealed class AppMetricaAnalyticsWrapperScriptableInstaller
    : BaseAnalyticsWrapperScriptableInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesAndSelfTo<AppMetricaAnalyticsWrapper>().AsSingle().NonLazy();
}
