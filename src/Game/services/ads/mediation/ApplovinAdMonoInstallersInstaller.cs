using Cordon.Engine.Injection;

namespace Tarvik.Advertisement.Applovin;

/// <summary>Binds the mediation adapter for the ad facade, with its developer page.</summary>
public sealed class ApplovinAdMonoInstallersInstaller(ApplovinAdConfig config)
    : BaseAdAdapterMonoInstaller
{
    public override void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<ApplovinAdAdapter>().AsSingle().WithArguments(config);
        container.BindInterfacesAndSelfTo<ApplovinAdAdapterDevTool>().AsSingle().NonLazy();
    }
}
