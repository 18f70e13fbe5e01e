namespace Tarvibase.RemoteConfigs;

/// <summary>Readiness of remote configuration: the loading screen and the balance sheets wait on it.</summary>
public interface IRemoteConfigsProvider
{
    event Action<bool>? ReadyStateChanged;

    bool IsNecessaryToWait { get; }

    bool IsReadyToUse { get; }

    void ClearSaved();

    void Reload(Action<bool>? callback);

    void LogState(EStoragesState state);
}
