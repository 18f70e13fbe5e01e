/*
 * Registers FirebaseInitializer as a single, eagerly created instance, and passes it the
 * FirebaseConfig that must be set when this installer is built.
 */
using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.Firebase;

public sealed class FirebaseScriptableInstaller : BaseSdkScriptableInstaller
{
    public required FirebaseConfig FirebaseConfig { get; init; }

    public override void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<FirebaseInitializer>()
            .WithArguments(FirebaseConfig)
            .AsSingle()
            .NonLazy();
}
