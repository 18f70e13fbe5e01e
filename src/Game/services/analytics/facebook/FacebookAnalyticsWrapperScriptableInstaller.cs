using Cordon.Engine.Injection;

namespace Tarvibase.Analytics.Facebook;

/// <summary>The back end and the remote threshold of its cumulative purchase event.</summary>
public sealed class FacebookAnalyticsWrapperScriptableInstaller
    : BaseAnalyticsWrapperScriptableInstaller
{
    public override void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<FacebookAnalyticsWrapper>().AsSingle().NonLazy();
        container.BindInterfacesTo<FacebookAnalyticsRemoteConfig>().AsSingle().NonLazy();
    }
}
