namespace _project.Loading;

/// <summary>Remote configuration's readiness as the loading screen waits on it.</summary>
public interface IRemoteConfigsGate
{
    bool IsNecessaryToWait { get; }

    /// <summary>True once, after success, failure or the fetch's own time-out.</summary>
    bool IsReadyToUse { get; }
}
