using Tarvibase.RemoteConfigs;
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.Content.Tuning;

/// <summary>The remote-configuration binding module as the game ships it.</summary>
public static class RemoteConfigsModule
{
    /// <summary>Loading waits up to three seconds for the server, then plays on stored or default values.</summary>
    public static FirebaseRemoteConfigProviderConfigs ProviderConfigs { get; } =
        new()
        {
            IsNecessaryToWait = true,
            MaxFetchWaitTime = 3000,
            CacheExpiredTime = 12,
        };

    public static RemoteConfigsScriptableInstaller Installer() =>
        new()
        {
            Consumers = RemoteDefaults.Consumers(),
            ModuleInstallers =
            [
                new FirebaseRemoteConfigsModuleInstaller { ProviderConfigs = ProviderConfigs },
                new PreferencesRemoteConfigsModuleInstaller(),
                new DevToolsRemoteConfigsModuleInstaller(),
                new RemoteConfigsOnFirstSessionDetectorModuleInstaller(),
            ],
        };
}
