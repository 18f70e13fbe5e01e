/*
 * Drives the layers of all consumers through a start or a reload, and signals readiness.
 * Initialize and Reload both make Default current, overlay the saved values and then hand over to
 * the subclass's LoadRemote, which has the protected helpers to store, switch, save and signal.
 * The order matters, because loading and saving read whichever layer is current in the shared
 * state provider.
 */
using System.Text;
using Cordon.Engine.Diagnostics;

namespace Tarvibase.RemoteConfigs;

/// <summary>
/// Brings the layers to life at start: Default, then the saved layer when it suits this build,
/// then whatever the concrete provider fetches. Ready once per run, whatever the fetch did.
/// </summary>
public abstract class BaseRemoteConfigsProvider(
    RemoteConfigsStateProvider stateProvider,
    IRemoteConfigsLoader loader,
    IRemoteConfigsSaver saver,
    RemoteConfigStorageManager[] configs
) : IRemoteConfigsProvider
{
    protected readonly RemoteConfigsStateProvider _stateProvider = stateProvider;
    protected readonly IRemoteConfigsLoader _loader = loader;
    protected readonly IRemoteConfigsSaver _saver = saver;
    protected readonly RemoteConfigStorageManager[] _configs = configs;

    public event Action<bool>? ReadyStateChanged;

    public bool IsNecessaryToWait { get; protected set; }

    public bool IsReadyToUse { get; private set; }

    /// <summary>
    /// Removes only the stored copies; the layers in memory stay in use until they are replaced.
    /// </summary>
    public virtual void ClearSaved()
    {
        foreach (var manager in _configs)
            _saver.Clear(manager.Id);
    }

    /// <summary>
    /// Listeners hear false before any layer changes, provided readiness had been reached. The
    /// callback is left to LoadRemote.
    /// </summary>
    public virtual void Reload(Action<bool>? callback)
    {
        if (IsReadyToUse)
            SetReadyToUse(false, false);
        // This lowers the ceiling as well, so a Remote layer from before the reload cannot be
        // selected until the ceiling is raised again.
        SetCurrentState(EStoragesState.Default, true);
        LoadSaved();
        LoadRemote(callback);
    }

    public virtual void LogState(EStoragesState state)
    {
        var text = new StringBuilder();
        foreach (var manager in _configs)
        {
            if (!manager.TryGetConfigs(state, out var layer))
                continue;
            text.Append(manager.Id).Append('\n');
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            layer.GetValues(values);
            foreach (var (key, value) in values)
                text.Append(key).Append(": ").Append(Format(value)).Append('\n');
        }
        Log.Info($"BaseRemoteConfigsProvider->LogState->[{state}]=[{text}]");
    }

    public virtual void Initialize()
    {
        SetCurrentState(EStoragesState.Default, true);
        LoadSaved();
        LoadRemote(null);
    }

    protected abstract void LoadRemote(Action<bool>? callback);

    /// <summary>
    /// The flag is set before the event, so a handler that reads IsReadyToUse sees the new value.
    /// With force, the event is raised even when the flag does not change.
    /// </summary>
    protected void SetReadyToUse(bool isReady, bool force)
    {
        if (IsReadyToUse == isReady && !force)
            return;
        IsReadyToUse = isReady;
        ReadyStateChanged?.Invoke(isReady);
    }

    /// <summary>
    /// When two consumers define the same key, the first manager's value stays in the map and the
    /// second is logged.
    /// </summary>
    protected void GetValues(EStoragesState state, IDictionary<string, object> values)
    {
        foreach (var manager in _configs)
        {
            if (manager.TryGetConfigs(state, out var layer))
                layer.GetValues(values);
        }
    }

    /// <summary>
    /// Each manager receives the whole map and takes only the keys its own defaults hold.
    /// </summary>
    protected void SetValues(EStoragesState state, IReadOnlyDictionary<string, string> values)
    {
        foreach (var manager in _configs)
            manager.SetConfigs(state, values);
    }

    /// <summary>
    /// Saves the layer that is current at the time of the call, so the state must be switched
    /// before this for server values to be saved.
    /// </summary>
    protected void SaveCurrentValues()
    {
        foreach (var manager in _configs)
            _saver.Save(manager.Id, manager.GetCurrentConfigs());
    }

    /// <summary>
    /// With asMax the ceiling moves to this state, down as well as up. Without it a state above the
    /// ceiling is ignored: Remote (3) under a ceiling of Saved (2) changes nothing.
    /// </summary>
    protected void SetCurrentState(EStoragesState state, bool asMax)
    {
        if (asMax)
            _stateProvider.SetMaxState(state);
        if (_stateProvider.MaxState < state)
            return;
        _stateProvider.TrySetState(state);
    }

    private void LoadSaved()
    {
        // Default must be current here, as the current layer is what the loader gets as its
        // fallback. With nothing saved, the Saved layer then equals the defaults and compares as 0
        // below.
        foreach (var manager in _configs)
            manager.SetConfigs(
                EStoragesState.Saved,
                _loader.Load(manager.Id, manager.GetCurrentConfigs())
            );
        // The verdict covers all consumers together. A saved minimum of 1.2.0 against a default
        // minimum of 1.3.0 compares as -1, so the state stays at Default for everyone.
        var valid =
            RemoteConfigsValidator.IsValuesValid(_configs, EStoragesState.Saved)
            && RemoteConfigsValidator.CompareVersions(
                _configs,
                EStoragesState.Saved,
                EStoragesState.Default
            ) >= 0;
        if (valid)
            SetCurrentState(EStoragesState.Saved, true);
        else
            Log.Warning("BaseRemoteConfigsProvider->LoadSaved:Saved values are not valid!");
    }

    private static string Format(object value) =>
        value switch
        {
            bool b => b ? "True" : "False",
            float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
}
