/*
 * Binds the first-session detector as a non-lazy single, since it works by listening and nothing
 * asks for it.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.RemoteConfigs;

public sealed class RemoteConfigsOnFirstSessionDetectorModuleInstaller
    : BaseRemoteConfigsModuleInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesTo<RemoteConfigsOnFirstSessionDetector>().AsSingle().NonLazy();
}
