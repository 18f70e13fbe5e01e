/*
 * Installs the remote-configuration module in a container with two consumers, feat and ads, over a
 * fake initializer and a fake service. The constructor only adds bindings, so a test can add its
 * own before Start, which builds the container, listens for readiness and then initializes. After
 * that a test reports an outcome on Initializer and calls RunUntilReady, which runs the host's
 * frames. Whatever readiness events come are collected in ReadyEvents.
 */
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.Game.Tests.foundation.remote_config;

/// <summary>The remote-configuration module as the game binds it, over a fake outside service.</summary>
internal sealed class RemoteConfigsRig
{
    /// <summary>
    /// A null minAppVersion leaves feat without a default rc_min_app_version. Passing an
    /// initializer lets a test report an outcome before the provider exists.
    /// </summary>
    public RemoteConfigsRig(
        HeadlessHost host,
        string? minAppVersion = "1.0",
        int maxFetchWaitTime = 3000,
        FakeFirebaseInitializer? initializer = null
    )
    {
        Host = host;
        Initializer = initializer ?? new FakeFirebaseInitializer();
        Container = new Container();
        Container.BindInstance<IFirebaseInitializer>(Initializer);
        // Service is already set at this point, because property initializers run before the
        // constructor body.
        Container.BindInstance<IRemoteConfigService>(Service);
        var installer = new RemoteConfigsScriptableInstaller
        {
            Consumers =
            [
                new RemoteConfigConsumerParams
                {
                    Id = "feat",
                    Default = new RemoteConfigsStorage
                    {
                        IntElements = [new("feat_level", 1)],
                        StringElements = minAppVersion is null
                            ? []
                            : [new("rc_min_app_version", minAppVersion)],
                    },
                },
                new RemoteConfigConsumerParams
                {
                    Id = "ads",
                    Default = new RemoteConfigsStorage { BoolElements = [new("ads_on", false)] },
                },
            ],
            ModuleInstallers =
            [
                new FirebaseRemoteConfigsModuleInstaller
                {
                    // The two times use different units: the wait is in milliseconds, while the
                    // cache time reaches the service as hours.
                    ProviderConfigs = new FirebaseRemoteConfigProviderConfigs
                    {
                        IsNecessaryToWait = true,
                        MaxFetchWaitTime = maxFetchWaitTime,
                        CacheExpiredTime = 12,
                    },
                },
                new PreferencesRemoteConfigsModuleInstaller(),
            ],
        };
        Container.Install(installer);
    }

    public HeadlessHost Host { get; }

    public Container Container { get; }

    public FakeFirebaseInitializer Initializer { get; }

    public FakeRemoteConfigService Service { get; } = new();

    public IRemoteConfigsProvider Provider => Container.Resolve<IRemoteConfigsProvider>();

    public RemoteConfigsStateProvider State => Container.Resolve<RemoteConfigsStateProvider>();

    /// <summary>
    /// Each consumer has its own manager, found by the consumer's Id, here "feat" or "ads".
    /// </summary>
    public RemoteConfigStorageManager Manager(string id) =>
        Container.Resolve<RemoteConfigStorageManager>(id);

    public List<bool> ReadyEvents { get; } = [];

    public RemoteConfigsRig Start()
    {
        Container.Build();
        // Listening starts after Build, when the provider can be resolved, and before Initialize,
        // because an initializer that has already reported may lead to readiness early and a later
        // listener could miss it.
        Provider.ReadyStateChanged += ReadyEvents.Add;
        Container.Initialize();
        return this;
    }

    /// <summary>
    /// The frame limit makes a provider that never becomes ready fail the test instead of hanging
    /// it.
    /// </summary>
    public bool RunUntilReady(int maxFrames = 600) =>
        Host.RunUntil(() => Provider.IsReadyToUse, maxFrames);
}
