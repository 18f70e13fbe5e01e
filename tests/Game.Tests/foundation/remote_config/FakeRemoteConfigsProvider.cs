/*
 * Leaves readiness to the test: BecomeReady sets the flag before it raises the event, so a handler
 * that looks at IsReadyToUse sees true, while Reload only answers false and changes nothing.
 */
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.foundation.remote_config;

/// <summary>Remote configuration whose readiness a test decides.</summary>
internal sealed class FakeRemoteConfigsProvider : IRemoteConfigsProvider
{
    public event Action<bool>? ReadyStateChanged;

    public bool IsNecessaryToWait => true;

    public bool IsReadyToUse { get; private set; }

    public void BecomeReady()
    {
        IsReadyToUse = true;
        ReadyStateChanged?.Invoke(true);
    }

    public void ClearSaved() { }

    public void Reload(Action<bool>? callback) => callback?.Invoke(false);

    public void LogState(EStoragesState state) { }
}
