using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;
using Tarvik.Lifecycle;
using Tarvik.TimeScale;

namespace _project.Game;

/// <summary>
/// Stops game time while an overlay (settings, rate-us, the privacy views) is up during a run,
/// and marks a run that the system may kill in the background, so the next start reports it.
/// </summary>
public sealed class GamePauseController(
    IGameController gameController,
    GamePrefsController prefs,
    GameLevelDataController levelData,
    LifecycleEventsHandler lifecycle,
    GlobalTimeScaleManager timeScale,
    IGameTypeController gameTypes
) : IInitializable, IDisposable
{
    public static class FlowKeys
    {
        public const string CATEGORY_COMMON = "Common";
        public const string VIEW_SETTINGS = "Settings";
        public const string VIEW_RATEUS = "RateUs";
        public const string VIEW_GDPR = "GDPR";
        public const string VIEW_PRIVACY = "Privacy";
    }

    private readonly (string Category, string Name)[] _pauseViews =
    [
        (FlowKeys.CATEGORY_COMMON, FlowKeys.VIEW_SETTINGS),
        (FlowKeys.CATEGORY_COMMON, FlowKeys.VIEW_RATEUS),
        (FlowKeys.CATEGORY_COMMON, FlowKeys.VIEW_GDPR),
        (FlowKeys.CATEGORY_COMMON, FlowKeys.VIEW_PRIVACY),
    ];

    // The views whose pause this controller holds. A view that opened during a run releases its
    // pause when it closes, also after the run has ended; otherwise time would stay stopped.
    private readonly bool[] _isHoldingPause = new bool[4];

    private UIViews? _views;

    public event Action<bool>? PauseStateChanged;

    public void Initialize()
    {
        lifecycle.ApplicationFocusChanged += OnApplicationFocusChanged;
        gameController.GameActiveChanged += OnGameActiveChanged;
        _views = UIViews.Current;
        _views.Commanded += OnViewCommanded;
    }

    public void Dispose()
    {
        lifecycle.ApplicationFocusChanged -= OnApplicationFocusChanged;
        gameController.GameActiveChanged -= OnGameActiveChanged;
        if (_views is not null)
            _views.Commanded -= OnViewCommanded;
    }

    private void OnViewCommanded(ViewSignal signal)
    {
        var index = Array.FindIndex(
            _pauseViews,
            v =>
                string.Equals(v.Category, signal.Category, StringComparison.Ordinal)
                && string.Equals(v.Name, signal.Name, StringComparison.Ordinal)
        );
        if (index < 0)
            return;
        switch (signal.Command)
        {
            case ViewCommand.Hide or ViewCommand.InstantHide or ViewCommand.ReverseShow:
                OnPauseViewHidden(index);
                break;
            case ViewCommand.Show or ViewCommand.InstantShow or ViewCommand.ReverseHide:
                OnPauseViewShown(index);
                break;
        }
    }

    private void OnPauseViewShown(int index)
    {
        if (!gameController.IsGameActive || _isHoldingPause[index])
            return;
        _isHoldingPause[index] = true;
        timeScale.RequestPause();
        PauseStateChanged?.Invoke(true);
    }

    private void OnPauseViewHidden(int index)
    {
        if (!_isHoldingPause[index])
            return;
        _isHoldingPause[index] = false;
        timeScale.RequestUnpause();
        PauseStateChanged?.Invoke(false);
    }

    // Losing focus during a run may be the last thing the app does: the record is saved as closed
    // and flagged, so the next start reports it once.
    private void OnApplicationFocusChanged(bool hasFocus)
    {
        if (!gameController.IsGameActive)
            return;
        var gameType = gameTypes.CurrentGameType;
        SetInterrupted(gameType, !hasFocus);
        if (!hasFocus)
            levelData.SaveCurrentLevelData(gameType, GameLevelDataController.StateId.Close);
    }

    // The run ended and reported itself, so a later kill in the background has nothing to report.
    private void OnGameActiveChanged(bool isActive)
    {
        if (!isActive)
            SetInterrupted(gameTypes.CurrentGameType, false);
    }

    private void SetInterrupted(EGameType gameType, bool isInterrupted)
    {
        var data = prefs.GetLevelData(gameType);
        if (data.IsGameStartedButNotCompleted == isInterrupted)
            return;
        data.IsGameStartedButNotCompleted = isInterrupted;
        prefs.SetLevelData(gameType, data, true);
    }
}
