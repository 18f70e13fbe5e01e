/*
 * Waits for remote configuration to become ready and, on a first launch, reports whether the
 * Remote layer was the current one at that moment. The detector either hears readiness through the
 * event or finds it already reached in Initialize. The check then writes a user property for both
 * outcomes, but sends the event only when the server layer was in use.
 */
using Cordon.Engine.Injection;
using Tarvibase.AnalyticsPort;

namespace Tarvibase.RemoteConfigs;

/// <summary>
/// Tells analytics, on the first run after installation only, whether server values were already
/// in use when remote configuration became ready.
/// </summary>
public sealed class RemoteConfigsOnFirstSessionDetector(
    IRemoteConfigsProvider remoteConfigsProvider,
    RemoteConfigsStateProvider remoteConfigsStateProvider,
    IAnalyticsPort analytics,
    IAppLaunchInfo launchInfo
) : IInitializable, IDisposable
{
    private readonly IRemoteConfigsProvider _remoteConfigsProvider = remoteConfigsProvider;
    private readonly RemoteConfigsStateProvider _remoteConfigsStateProvider =
        remoteConfigsStateProvider;

    public void Initialize()
    {
        _remoteConfigsProvider.ReadyStateChanged += OnReadyStateChanged;
        // A signal raised before the subscription would be missed, so readiness reached earlier is
        // checked here.
        if (_remoteConfigsProvider.IsReadyToUse)
            CheckIfLoadedOnFirstLaunch();
    }

    public void Dispose() => _remoteConfigsProvider.ReadyStateChanged -= OnReadyStateChanged;

    private void OnReadyStateChanged(bool isReady)
    {
        if (!isReady)
            return;
        // A reload can signal readiness again, so the subscription ends with the first true.
        _remoteConfigsProvider.ReadyStateChanged -= OnReadyStateChanged;
        CheckIfLoadedOnFirstLaunch();
    }

    private void CheckIfLoadedOnFirstLaunch()
    {
        if (!launchInfo.IsFirstLaunch)
            return;
        var loaded = _remoteConfigsStateProvider.CurrentState == EStoragesState.Remote;
        RemoteConfigsOnFirstSessionUserPropertiesHandler.SetUserPropertyValue(analytics, loaded);
        if (loaded)
            RemoteConfigsOnFirstSessionAnalyticsHandler.TrackEvent(analytics);
    }
}
