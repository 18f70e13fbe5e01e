using Cordon.Engine.Injection;

namespace _project.IAP;

/// <summary>The listener first, so payouts are granted before the popups present them.</summary>
public sealed class IAPRewardsMonoInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesTo<IapRewardsListener>().AsSingle().NonLazy();
        container.BindInterfacesTo<IapPopupsController>().AsSingle().NonLazy();
    }
}
