using Cordon.Engine.Injection;

namespace Tarvibase.RemoteConfigs.Firebase;

/// <summary>Binds the provider that fetches from the outside service, with its own copy of the settings.</summary>
public sealed class FirebaseRemoteConfigsModuleInstaller : BaseRemoteConfigsModuleInstaller
{
    public required FirebaseRemoteConfigProviderConfigs ProviderConfigs { get; init; }

    public override void Install(Container container)
    {
        container.BindInterfacesTo<FirebaseRemoteConfigsProvider>().AsSingle();
        container.BindCopy(ProviderConfigs);
    }
}
