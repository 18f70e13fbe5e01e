/*
 * Binds the devtodev back end by its own type and its interfaces, as a single non-lazy instance.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Analytics.DevToDev;

public sealed class Dev2DevAnalyticsWrapperScriptableInstaller
    : BaseAnalyticsWrapperScriptableInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesAndSelfTo<Dev2DevAnalyticsWrapper>().AsSingle().NonLazy();
}
