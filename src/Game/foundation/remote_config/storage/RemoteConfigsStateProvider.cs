namespace Tarvibase.RemoteConfigs;

/// <summary>Which layer the whole app reads, and the highest one it may switch to.</summary>
public sealed class RemoteConfigsStateProvider
{
    public event Action<EStoragesState>? StateChanged;

    public EStoragesState CurrentState { get; private set; } = EStoragesState.Default;

    public EStoragesState MaxState { get; private set; } = EStoragesState.Default;

    public bool TrySetState(EStoragesState state)
    {
        if (state > MaxState)
            return false;
        CurrentState = state;
        StateChanged?.Invoke(state);
        return true;
    }

    public void SetMaxState(EStoragesState state) => MaxState = state;
}
