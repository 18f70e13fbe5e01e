namespace Tarvibase.RemoteConfigs;

/// <summary>
/// The layers of one consumer. Every layer is a copy of the defaults overlaid by its source, so it
/// has exactly the default keys and types: a key the defaults lack is never found.
/// </summary>
public sealed class RemoteConfigStorageManager
{
    private readonly RemoteConfigsStorage _default;
    private readonly RemoteConfigsStateProvider _stateProvider;
    private readonly Dictionary<EStoragesState, RemoteConfigsStorage> _storage = [];

    public RemoteConfigStorageManager(
        string id,
        RemoteConfigsStorage defaultStorage,
        RemoteConfigsStateProvider stateProvider
    )
    {
        Id = id;
        _default = defaultStorage;
        _stateProvider = stateProvider;
        SetStateValues(EStoragesState.Default, static _ => { });
    }

    /// <summary>Raised after a layer of this consumer was stored, before the app switches to it.</summary>
    public event Action<EStoragesState>? Updated;

    public string Id { get; }

    public RemoteConfigsStorage GetCurrentConfigs() =>
        _storage.TryGetValue(_stateProvider.CurrentState, out var current)
            ? current
            : RemoteConfigsStorage.Empty;

    public bool TryGetConfigs(EStoragesState state, out RemoteConfigsStorage storage) =>
        _storage.TryGetValue(state, out storage);

    public void SetConfigs(EStoragesState state, RemoteConfigsStorage storage) =>
        SetStateValues(state, layer => layer.SetValues(storage));

    public void SetConfigs(EStoragesState state, IReadOnlyDictionary<string, string> values) =>
        SetStateValues(state, layer => layer.SetValues(values));

    public RemoteConfigsStorage CopyDefault() => _default.Clone();

    private void SetStateValues(EStoragesState state, Action<RemoteConfigsStorage> overlay)
    {
        var layer = _default.Clone();
        overlay(layer);
        _storage[state] = layer;
        Updated?.Invoke(state);
    }
}
