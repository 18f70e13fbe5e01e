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

/// <summary>
/// The back end only; the remote threshold joins once remote configuration's storages exist to
/// read it from, and until then the class default holds.
/// </summary>
public sealed class FacebookAnalyticsWrapperScriptableInstaller
    : BaseAnalyticsWrapperScriptableInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesAndSelfTo<FacebookAnalyticsWrapper>().AsSingle().NonLazy();
}
