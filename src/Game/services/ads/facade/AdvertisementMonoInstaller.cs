using Cordon.Engine.Injection;

namespace Tarvik.Advertisement;

/// <summary>
/// The ad facade of a scene with its own copy of the configuration, and the network module that
/// configuration names. Without a module the facade runs without ads.
/// </summary>
public sealed class AdvertisementMonoInstaller(AdvertisementConfig config) : IInstaller
{
    public void Install(Container container)
    {
        var copy = (AdvertisementConfig)config.Copy();
        container.Bind<AdvertisementConfig>().FromInstance(copy).AsSingle();
        container.Bind<AdvertisementRemoteConfig>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<Advertisement>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<AdvertisementDevTool>().AsSingle().NonLazy();
        copy.AdAdapter?.Install(container);
    }
}
