/*
 * Fills the container with local replacements for the analytics, consent, advertising, billing,
 * haptics, device and link services, each as a single instance. Several of them are built from the
 * one StandInServices bound first, which carries the settings. The views given to the constructor
 * are optional, and a missing one leaves its service to answer without a screen. Remote
 * configuration has an installer of its own, run last.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.Analytics.AppMetrica;
using Tarvibase.Analytics.AppsFlyer;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.Analytics.Facebook;
using Tarvibase.Analytics.Firebase;
using Tarvibase.Consents.Flow;
using Tarvik.Advertisement.Applovin;
using Tarvik.DevicePower;
using Tarvik.IAP.Billing;
using Tarvik.Links;
using Tarvik.Vibrations;

namespace Cordon.StandIns;

/// <summary>
/// Binds a local stand-in behind every outside-service interface the game owns. Without consent
/// screens the privacy window and the banner answer by settings.json, as nobody can see them.
/// </summary>
public sealed class StandInsInstaller(
    StandInSettings? settings = null,
    IPrivacyWindow? privacyWindow = null,
    IConsentBannerView? bannerView = null,
    ISimulatedAdView? adView = null,
    IPurchaseSheetView? purchaseSheet = null
) : IInstaller
{
    public void Install(Container container)
    {
        // Made by a factory because it takes the current runtime and the optional settings,
        // neither of which is bound here.
        container
            .Bind<StandInServices>()
            .FromMethod(_ => new StandInServices(Runtime.Current, settings))
            .AsSingle();
        container.Bind<IAppMetricaSdk>().To<AppMetricaStandIn>().AsSingle();
        container.Bind<IAppsFlyerSdk>().To<AppsFlyerStandIn>().AsSingle();
        // Three contracts share one binding, so SDK calls and consent calls reach the same
        // FirebaseStandIn.
        container
            .Bind(typeof(IFirebaseSdk), typeof(IFirebaseConsent), typeof(FirebaseStandIn))
            .To<FirebaseStandIn>()
            .AsSingle();
        container.Bind<IDevToDevSdk>().To<DevToDevStandIn>().AsSingle();
        container.Bind<IFacebookSdk>().To<FacebookStandIn>().AsSingle();
        // Built by hand so that the banner view can be set on it; a null view is passed on as it
        // is.
        container
            .Bind(typeof(IConsentManagementSdk), typeof(ConsentServiceStandIn))
            .FromMethod(c => new ConsentServiceStandIn(c.Resolve<StandInServices>())
            {
                BannerView = bannerView,
            })
            .AsSingle();
        if (privacyWindow is null)
            container.Bind<IPrivacyWindow>().To<HeadlessPrivacyWindow>().AsSingle();
        else
            container.Bind<IPrivacyWindow>().FromInstance(privacyWindow).AsSingle();
        container.Bind<IHaptics>().To<HapticsStandIn>().AsSingle();
        // A null adView is allowed: AdMediationStandIn then puts a HeadlessAdView in its place.
        // The concrete type is bound beside the interface so that both lead to one instance.
        container
            .Bind(typeof(IAdMediationSdk), typeof(AdMediationStandIn))
            .FromMethod(c => new AdMediationStandIn(c.Resolve<StandInServices>(), adView))
            .AsSingle();
        container
            .Bind(typeof(IBillingService), typeof(BillingStandIn))
            .FromMethod(c => new BillingStandIn(c.Resolve<StandInServices>(), purchaseSheet))
            .AsSingle();
        container.Bind<IDeviceQueries>().To<DeviceQueriesStandIn>().AsSingle();
        container.Bind<IExternalLinks>().To<ExternalLinksStandIn>().AsSingle();
        container.Install(new RemoteConfigStandInInstaller());
    }
}
