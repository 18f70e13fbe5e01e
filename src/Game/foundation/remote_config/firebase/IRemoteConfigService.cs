namespace Tarvibase.RemoteConfigs.Firebase;

/// <summary>
/// The outside remote-configuration service. Every call completes later, off the main thread;
/// the provider resumes on the main thread.
/// </summary>
public interface IRemoteConfigService
{
    RemoteConfigSettings ConfigSettings { get; }

    RemoteConfigInfo Info { get; }

    /// <summary>Every key the service knows: its defaults and the activated values.</summary>
    IReadOnlyDictionary<string, ConfigValue> AllValues { get; }

    Task SetConfigSettingsAsync(RemoteConfigSettings settings);

    /// <summary>Values are booleans, 32-bit integers, floats or texts.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>True when fetched values were newly activated.</summary>
    Task<bool> ActivateAsync();
}

/// <summary>A value as the service holds it; every kind reads as text, which the layers parse.</summary>
public readonly record struct ConfigValue(string StringValue);

public sealed record RemoteConfigSettings(
    ulong FetchTimeoutInMilliseconds,
    ulong MinimumFetchIntervalInMilliseconds
);

public enum ELastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}

public enum EFetchFailureReason
{
    Unknown = 0,
    Throttled = 1,
    Error = 2,
}

public sealed record RemoteConfigInfo(
    ELastFetchStatus LastFetchStatus,
    EFetchFailureReason LastFetchFailureReason,
    DateTime FetchTime,
    DateTime ThrottledEndTime
);
