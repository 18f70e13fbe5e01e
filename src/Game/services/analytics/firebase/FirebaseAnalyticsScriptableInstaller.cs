/*
 * Registers the Firebase analytics back end and, by its interfaces only, the tracker of the
 * one-time low-value events.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Analytics.Firebase;

public sealed class FirebaseAnalyticsScriptableInstaller : BaseAnalyticsWrapperScriptableInstaller
{
    public override void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<FirebaseAnalyticsWrapper>().AsSingle().NonLazy();
        container.BindInterfacesTo<FirebaseFibsTracker>().AsSingle().NonLazy();
    }
}
