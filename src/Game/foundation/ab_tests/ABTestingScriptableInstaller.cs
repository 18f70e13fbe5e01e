/*
 * Binds the A/B testing services as single instances; the controller, provider and handler are
 * created without being asked for, since they work by listening to events.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.ABTesting;

public sealed class ABTestingScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "ABTestingScriptableInstaller";

    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<ABTestingController>().AsSingle().NonLazy();
        // Only the controller can be given the stored pair; others read it through the controller.
        container.Bind<ABTestingData>().AsSingle().WhenInjectedInto<ABTestingController>();
        container.Bind<ABTestingAnalytics>().AsSingle();
        container.BindInterfacesTo<RemoteConfigsABTestingInfoProvider>().AsSingle().NonLazy();
        container.BindInterfacesTo<D2DABTestingHandler>().AsSingle().NonLazy();
    }
}
