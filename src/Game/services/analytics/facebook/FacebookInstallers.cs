/*
 * Registers the Facebook classes with the container in two independent installers: one for the
 * service's start, one for the analytics back end and its remote configuration.
 */
using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.Facebook;

public sealed class FacebookScriptableInstaller : BaseSdkScriptableInstaller
{
    /// <summary>
    /// Handed to FacebookInitializer as a constructor argument by Install, not bound in the
    /// container here.
    /// </summary>
    public required FacebookConfig FacebookConfig { get; init; }

    public override void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<FacebookInitializer>()
            .WithArguments(FacebookConfig)
            .AsSingle()
            .NonLazy();
}

/// <summary>The back end and the remote threshold of its cumulative purchase event.</summary>
public sealed class FacebookAnalyticsWrapperScriptableInstaller
    : BaseAnalyticsWrapperScriptableInstaller
{
    public override void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<FacebookAnalyticsWrapper>().AsSingle().NonLazy();
        // Bound by its interfaces only, so it cannot be requested by its class through this
        // binding.
        container.BindInterfacesTo<FacebookAnalyticsRemoteConfig>().AsSingle().NonLazy();
    }
}
