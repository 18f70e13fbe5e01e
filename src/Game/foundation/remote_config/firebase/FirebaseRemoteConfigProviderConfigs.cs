using Cordon.Engine.Objects;

namespace Tarvibase.RemoteConfigs.Firebase;

public sealed class FirebaseRemoteConfigProviderConfigs : DataAsset
{
    /// <summary>Whether the loading screen waits for remote configuration.</summary>
    public bool IsNecessaryToWait { get; init; }

    /// <summary>Milliseconds; its absolute value is the fetch time-out and the fallback timer.</summary>
    public int MaxFetchWaitTime { get; init; }

    /// <summary>Hours a fetched set stays fresh in the service's cache.</summary>
    public int CacheExpiredTime { get; init; }
}
