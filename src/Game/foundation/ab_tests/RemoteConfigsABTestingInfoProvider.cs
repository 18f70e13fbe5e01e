/*
 * Turns the readiness of remote configuration into the Initialized event that the A/B controller
 * waits for, and reads the test and group from the storage manager on request. BecomeInitialized
 * runs at start if configuration is ready by then, and again at each ready signal, so listeners
 * may be called more than once.
 */
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace Tarvibase.ABTesting;

/// <summary>Reads the pair from the "ab_test" consumer each time remote configuration becomes ready.</summary>
public sealed class RemoteConfigsABTestingInfoProvider(
    IRemoteConfigsProvider remoteConfigsProvider,
    RemoteConfigsStateProvider stateProvider,
    [Inject(Id = RemoteConfigsABTestingInfoProvider.RemoteConfigsKeys.Id)]
        RemoteConfigStorageManager storageManager
) : IABTestingInfoProvider, IInitializable, IDisposable
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "ab_test";
        public const string ab_test = "ab_test";
        public const string ab_test_group = "ab_test_group";
    }

    public event Action<bool>? Initialized;

    public bool IsInitialized { get; private set; }

    public bool IsInitializedSuccessful { get; private set; }

    /// <summary>
    /// Looked up at each read, so a later evaluation sees values that have changed since.
    /// </summary>
    public string? AbTestingId => storageManager.GetString(RemoteConfigsKeys.ab_test);

    public string? AbTestingVariantId => storageManager.GetString(RemoteConfigsKeys.ab_test_group);

    public void Initialize()
    {
        remoteConfigsProvider.ReadyStateChanged += OnReadyStateChanged;
        if (remoteConfigsProvider.IsReadyToUse)
            BecomeInitialized();
    }

    public void Dispose() => remoteConfigsProvider.ReadyStateChanged -= OnReadyStateChanged;

    private void OnReadyStateChanged(bool isReady)
    {
        // Losing readiness is ignored, and IsInitialized stays true once set.
        if (isReady)
            BecomeInitialized();
    }

    private void BecomeInitialized()
    {
        // Both flags are set before the event, because the controller checks IsInitialized inside
        // its handler.
        IsInitialized = true;
        IsInitializedSuccessful = stateProvider.CurrentState == EStoragesState.Remote;
        Initialized?.Invoke(IsInitializedSuccessful);
    }
}
