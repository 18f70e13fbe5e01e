/*
 * Lets a test decide how the outside start-up ends: Report or HoldBack stores the outcome first
 * and raises its event second, so a listener that comes too late can still read the properties.
 */
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.Game.Tests.foundation.remote_config;

internal sealed class FakeFirebaseInitializer : IFirebaseInitializer
{
    public bool IsInitialized { get; private set; }

    public bool IsInitializedSuccess { get; private set; }

    public bool IsHeldBack { get; private set; }

    public event Action<bool>? Initialized;

    public event Action? HeldBack;

    public void Report(bool success)
    {
        IsInitialized = true;
        IsInitializedSuccess = success;
        Initialized?.Invoke(success);
    }

    public void HoldBack()
    {
        IsHeldBack = true;
        HeldBack?.Invoke();
    }
}
