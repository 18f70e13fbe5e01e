/*
 * Reports a start-up whose state never changes, so the events drop their subscribers and never
 * fire: callers must read the properties to learn that it is over.
 */
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.StandIns.Tests.remote_config;

/// <summary>The outside services' start-up, already over and successful.</summary>
internal sealed class StartedServices : IFirebaseInitializer
{
    public bool IsInitialized => true;

    public bool IsInitializedSuccess => true;

    public bool IsHeldBack => false;

    public event Action<bool>? Initialized
    {
        add { }
        remove { }
    }

    public event Action? HeldBack
    {
        add { }
        remove { }
    }
}
