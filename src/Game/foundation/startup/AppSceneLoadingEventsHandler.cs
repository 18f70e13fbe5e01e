namespace _project.Startup;

/// <summary>
/// The app-wide record of the main scene's load state: the loading screen writes it, the main
/// scene's music and level starter read it.
/// </summary>
public sealed class AppSceneLoadingEventsHandler
{
    public enum EState
    {
        NONE = 0,
        LOADING = 1,
        LOADED = 2,
    }

    public event Action<EState>? LoadStateChanged;

    public EState LoadState { get; private set; } = EState.NONE;

    /// <summary>Raises the event on every call, also when the state stays the same.</summary>
    public void SetLoadState(EState state)
    {
        LoadState = state;
        LoadStateChanged?.Invoke(state);
    }
}
