using Cordon.Content.Tuning;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.RemoteConfigs;
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.StandIns.Tests.remote_config;

/// <summary>One start of the game's remote configuration, as shipped, over the local service.</summary>
internal sealed class StandInGame : IDisposable
{
    public StandInGame(string folder, string? settings = null, string? served = null)
    {
        var services = Path.Combine(folder, "services");
        Directory.CreateDirectory(services);
        // Null leaves the file as it is, so a game over a used folder finds what is already there.
        // Both files are written before the host and the services exist, so that neither can start
        // without them.
        if (settings is not null)
            File.WriteAllText(Path.Combine(services, "settings.json"), settings);
        if (served is not null)
            File.WriteAllText(Path.Combine(services, "remote-config.json"), served);
        Host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = folder,
                Assemblies = [typeof(_project.GameAssembly).Assembly],
                Application = new ApplicationState { Version = "1.4.2" },
            }
        );
        Container.BindInstance<IFirebaseInitializer>(new StartedServices());
        Container.BindInstance(new StandInServices(Host.Runtime));
        Container.Install(new RemoteConfigStandInInstaller());
        Container.Install(RemoteConfigsModule.Installer());
        // The two analytics ports get separate instances, which makes no difference because
        // SilentAnalytics holds no state.
        Container
            .Bind<Tarvibase.AnalyticsPort.IAnalyticsPort>()
            .FromInstance(new SilentAnalytics());
        Container
            .Bind<Tarvibase.AnalyticsPort.IAppLaunchInfo>()
            .FromInstance(new SilentAnalytics());
        // Comes last, when every binding above is in place.
        Container.Initialize();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// The initializer runs before the constructor's body, which already binds into this container.
    /// </summary>
    public Container Container { get; } = new();

    public IRemoteConfigsProvider Provider => Container.Resolve<IRemoteConfigsProvider>();

    public EStoragesState State => Container.Resolve<RemoteConfigsStateProvider>().CurrentState;

    public RemoteConfigStorageManager Manager(string id) =>
        Container.Resolve<RemoteConfigStorageManager>(id);

    /// <summary>
    /// Waits up to ten seconds for pending entries to be written before reading the file; if the
    /// wait runs out, the result is an empty string.
    /// </summary>
    public string Journal =>
        Container.Resolve<StandInServices>().Journal.Flush().Wait(TimeSpan.FromSeconds(10))
            ? File.ReadAllText(Path.Combine(Host.DataFolder, "services", "journal.jsonl"))
            : "";

    /// <summary>
    /// Gives up after 600 frames, so a test must check the result before it relies on the provider.
    /// </summary>
    public bool RunUntilReady() => Host.RunUntil(() => Provider.IsReadyToUse, 600);

    public void Dispose() => Host.Dispose();

    private sealed class SilentAnalytics
        : Tarvibase.AnalyticsPort.IAnalyticsPort,
            Tarvibase.AnalyticsPort.IAppLaunchInfo
    {
        public bool IsFirstLaunch => false;

        public void TrackEvent(
            string eventName,
            int mask,
            params Tarvibase.AnalyticsPort.IAnalyticsParameters[] data
        ) { }

        public void SetUserProperty(
            Tarvibase.AnalyticsPort.EUserPropertyService service,
            string key,
            string? value
        ) { }

        public bool TryLoadEventData(
            string subKey,
            out Tarvibase.AnalyticsPort.IAnalyticsParameters? record
        )
        {
            record = null;
            return false;
        }

        public bool TrySaveEventData(
            string subKey,
            Tarvibase.AnalyticsPort.IAnalyticsParameters record,
            bool save
        ) => true;
    }
}
