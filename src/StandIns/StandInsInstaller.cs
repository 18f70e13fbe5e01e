using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.Analytics.AppMetrica;
using Tarvibase.Analytics.AppsFlyer;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.Analytics.Facebook;
using Tarvibase.Analytics.Firebase;
using Tarvibase.Consents.Flow;
using Tarvik.DevicePower;
using Tarvik.Vibrations;

namespace Cordon.StandIns;

/// <summary>Binds a local stand-in behind every outside-service interface the game owns.</summary>
public sealed class StandInsInstaller(StandInSettings? settings = null) : IInstaller
{
    public void Install(Container container)
    {
        container
            .Bind<StandInServices>()
            .FromMethod(_ => new StandInServices(Runtime.Current, settings))
            .AsSingle();
        container.Bind<IAppMetricaSdk>().To<AppMetricaStandIn>().AsSingle();
        container.Bind<IAppsFlyerSdk>().To<AppsFlyerStandIn>().AsSingle();
        container
            .Bind(typeof(IFirebaseSdk), typeof(IFirebaseConsent), typeof(FirebaseStandIn))
            .To<FirebaseStandIn>()
            .AsSingle();
        container.Bind<IDevToDevSdk>().To<DevToDevStandIn>().AsSingle();
        container.Bind<IFacebookSdk>().To<FacebookStandIn>().AsSingle();
        container
            .Bind(typeof(IConsentManagementSdk), typeof(ConsentServiceStandIn))
            .To<ConsentServiceStandIn>()
            .AsSingle();
        container.Bind<IPrivacyWindow>().To<HeadlessPrivacyWindow>().AsSingle();
        container.Bind<IHaptics>().To<HapticsStandIn>().AsSingle();
        container.Bind<IDeviceQueries>().To<DeviceQueriesStandIn>().AsSingle();
        container.Install(new RemoteConfigStandInInstaller());
    }
}
