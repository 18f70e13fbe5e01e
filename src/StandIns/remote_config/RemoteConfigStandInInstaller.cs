using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.StandIns;

/// <summary>Binds the local remote-configuration service behind the game's interface.</summary>
public sealed class RemoteConfigStandInInstaller(RemoteConfigBehaviour? behaviour = null)
    : IInstaller
{
    public void Install(Container container) =>
        container
            .Bind<IRemoteConfigService>()
            .FromMethod(_ => new RemoteConfigStandIn(Runtime.Current, behaviour))
            .AsSingle();
}
