/*
 * Binds EmptyAdAdapter as a single IAdAdapter that the container supplies only when it builds
 * Advertisement.
 */
using Cordon.Engine.Injection;

namespace Tarvik.Advertisement;

public sealed class EmptyAdAdapterMonoInstaller : BaseAdAdapterMonoInstaller
{
    public override void Install(Container container) =>
        container
            .Bind<IAdAdapter>()
            .To<EmptyAdAdapter>()
            .AsSingle()
            .WhenInjectedInto<Advertisement>();
}
