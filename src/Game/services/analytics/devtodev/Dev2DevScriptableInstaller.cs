/*
 * Binds Dev2DevInitializer directly in the given container, without a sub-container, and supplies
 * the configuration as an argument for its constructor.
 */
using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.DevToDev;

public sealed class Dev2DevScriptableInstaller : BaseSdkScriptableInstaller
{
    public required Dev2DevConfig Dev2DevConfig { get; init; }

    public override void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<Dev2DevInitializer>()
            .WithArguments(Dev2DevConfig)
            .AsSingle()
            .NonLazy();
}
