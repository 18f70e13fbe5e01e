using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.StandIns;

/// <summary>Binds the local remote-configuration service behind the game's interface, over the shared <see cref="StandInServices"/>.</summary>
public sealed class RemoteConfigStandInInstaller : IInstaller
{
    public void Install(Container container) =>
        container
            .Bind<IRemoteConfigService>()
            .FromMethod(c => new RemoteConfigStandIn(Runtime.Current, c.Resolve<StandInServices>()))
            .AsSingle();
}
