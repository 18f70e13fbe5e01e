/*
 * Registers FacebookInitializer as a single, eagerly created instance, and passes it the
 * FacebookConfig that must be set when this installer is built.
 */
using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.Facebook;

public sealed class FacebookScriptableInstaller : BaseSdkScriptableInstaller
{
    public required FacebookConfig FacebookConfig { get; init; }

    public override void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<FacebookInitializer>()
            .WithArguments(FacebookConfig)
            .AsSingle()
            .NonLazy();
}
