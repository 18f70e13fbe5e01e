/*
 * Binds the preference-backed loader and saver as singles; they belong together, since one reads
 * the entries the other writes.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.RemoteConfigs;

public sealed class PreferencesRemoteConfigsModuleInstaller : BaseRemoteConfigsModuleInstaller
{
    public override void Install(Container container)
    {
        container.Bind<IRemoteConfigsLoader>().To<PreferencesRemoteConfigsLoader>().AsSingle();
        container.Bind<IRemoteConfigsSaver>().To<PreferencesRemoteConfigsSaver>().AsSingle();
    }
}
