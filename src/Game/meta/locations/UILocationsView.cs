using System.Collections;
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace _project.Locations;

/// <summary>
/// The main menu's map of the location the player is in. When the player has moved on since the
/// last showing, it first shows the finished location and then slides the new one down over it,
/// with the fog on the seam, telling the UI flow when that starts and ends.
/// </summary>
public sealed class UILocationsView : Component
{
    public const int INVALID_NUMBER = -1;

    public static class FlowKeys
    {
        public const string GAME = "game";
        public const string LOCATIONS_TRANSITION = "locationstransition";
    }

    private ProgressionLevelsSystem? _levelsSystem;
    private LocationsController? _locationsController;
    private GameTypeController? _gameTypeController;
    private UILocationViewFactory? _factory;
    private ViewEventsHandler? _viewEventsHandler;
    private UILocationView? _currentView;
    private UILocationView? _previousView;
    private Routine? _signalRoutine;
    private bool _isTransitionPlaying;
    private int _lastLocationNumber = INVALID_NUMBER;
    private int _currentLocationNumber = INVALID_NUMBER;
    private int _currentLevelNumber = INVALID_NUMBER;
    private int _lastLevelNumber = INVALID_NUMBER;

    public required UIView View { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>Where the maps are spawned; the fog lies over it.</summary>
    public required RectTransform LocationsParent { get; init; }

    public required UILevelMapFog Fog { get; init; }

    public LocationsLevelMapViewConfig Config { get; init; } = new();

    public UILocationView? CurrentView => _currentView;

    public UILocationView? PreviousView => _previousView;

    public bool IsViewVisible => View.IsVisible;

    public bool IsTransitionPlaying => _isTransitionPlaying;

    private bool IsTransitionDue =>
        _currentView is not null
        && _previousView is not null
        && _lastLocationNumber >= 0
        && _lastLocationNumber != _currentLocationNumber;

    public void Construct(
        LocationMapConfigsContainer locationMapConfigsContainer,
        ProgressionLevelsSystem levelsSystem,
        LocationsController locationsController,
        GameTypeController gameTypeController,
        UILocationViewFactory factory
    )
    {
        _ = locationMapConfigsContainer;
        _levelsSystem = levelsSystem;
        _locationsController = locationsController;
        _gameTypeController = gameTypeController;
        _factory = factory;
        _gameTypeController.CurrentGameTypeChanged += OnCurrentGameTypeChanged;
    }

    protected override void OnCreate()
    {
        _viewEventsHandler = new ViewEventsHandler(View);
        _viewEventsHandler.HideFinished += OnHideFinished;
    }

    protected override void OnDestroy()
    {
        if (_gameTypeController is not null)
            _gameTypeController.CurrentGameTypeChanged -= OnCurrentGameTypeChanged;
        if (_viewEventsHandler is not null)
        {
            _viewEventsHandler.HideFinished -= OnHideFinished;
            _viewEventsHandler.Dispose();
        }
        StopSignalRoutine();
        ClearLocations();
    }

    public void PrepareLevelMapElements()
    {
        _currentLevelNumber = _levelsSystem!.ProgressionLevelNumber;
        _currentLocationNumber = _locationsController!.CurrentLocationIndex;
        if (_lastLocationNumber == _currentLocationNumber && _currentView is not null)
            _currentView.UpdateLocationData(
                _currentLevelNumber,
                _locationsController.GetLocationData(_currentLocationNumber)
            );
        else
            Respawn();
        if (IsTransitionDue)
            StartSignalRoutine(true);
        SetCanvasBlockRaycasts(true);
    }

    /// <summary>Plays the slide when the player has moved on; otherwise <paramref name="completed"/> is called at once.</summary>
    public void TryPlayTransitionToNextLocation(Action? completed)
    {
        if (!IsTransitionDue)
        {
            // A slide cut short by a hide before it began leaves the screen shut to touches.
            AllowTouchesWhenVisible();
            completed?.Invoke();
            return;
        }
        var duration = Config.ViewsChangeDuration;
        var delay = Config.LineFillDuration * 0.5f;
        _isTransitionPlaying = true;
        Fog.MoveUp(0);
        _previousView!.MoveDown(duration, delay, null);
        _currentView!.MoveCenter(
            duration,
            delay,
            () =>
            {
                _isTransitionPlaying = false;
                SendSignal(false);
                DespawnPrevious();
                AllowTouchesWhenVisible();
                completed?.Invoke();
            }
        );
        Fog.MoveDown(duration, delay);
    }

    public void PlayLevelMapAnimations(Action? completed) =>
        TryPlayTransitionToNextLocation(completed);

    public void UpdateLevelMapLastData()
    {
        _lastLocationNumber = _currentLocationNumber;
        _lastLevelNumber = _currentLevelNumber;
    }

    public void UpdateLastLocationAndLevelNumber() => UpdateLevelMapLastData();

    public void SetCanvasBlockRaycasts(bool blocksRaycasts) =>
        CanvasGroup.BlocksRaycasts = blocksRaycasts;

    public void ClearLocations()
    {
        DespawnCurrent();
        DespawnPrevious();
    }

    public int GetCurrentLocationNumber() => _locationsController!.CurrentLocationIndex;

    public static bool IsValidLocationNumber(int locationNumber) => locationNumber >= 0;

    private void Respawn()
    {
        DespawnCurrent();
        DespawnPrevious();
        _currentView = SpawnView(_currentLocationNumber, _currentLevelNumber);
        _currentView.GameTypeElementClicked += OnGameTypeElementClicked;
        _currentView.UpdateGameType(_gameTypeController!.CurrentGameType);
        if (_lastLocationNumber == INVALID_NUMBER)
        {
            _currentView.Show();
            return;
        }
        // The player sees the location just finished, with the new one waiting above it.
        _previousView = SpawnView(_currentLocationNumber - 1, _lastLevelNumber);
        _previousView.UpdateGameType(EGameType.None);
        _currentView.Hide();
        _previousView.Show();
    }

    private UILocationView SpawnView(int locationNumber, int levelNumber)
    {
        var view = _factory!.Spawn(LocationsParent);
        view.UpdateLocationData(levelNumber, _locationsController!.GetLocationData(locationNumber));
        return view;
    }

    private void DespawnCurrent()
    {
        if (_currentView is null)
            return;
        _currentView.GameTypeElementClicked -= OnGameTypeElementClicked;
        Despawn(_currentView);
        _currentView = null;
    }

    private void DespawnPrevious()
    {
        if (_previousView is null)
            return;
        // A view torn down with the scene has already gone back with its pool.
        if (_previousView != null && _factory is not null)
            _factory.LetGo(_previousView);
        _previousView = null;
    }

    private void Despawn(UILocationView view)
    {
        // A view torn down with the scene has already gone back with its pool.
        if (view == null || _factory is null)
            return;
        _factory.Despawn(view);
    }

    private void OnGameTypeElementClicked(EGameType gameType) =>
        _gameTypeController!.SetCurrentGameType(gameType);

    private void OnCurrentGameTypeChanged(EGameType gameType) =>
        _currentView?.UpdateGameType(gameType);

    // Hidden mid-way, everything jumps to where the slide would have left it, so the window
    // still completes and the next showing finds the new location in place.
    private void OnHideFinished()
    {
        SetCanvasBlockRaycasts(false);
        var wasWaitingToPlay = IsTransitionDue && !_isTransitionPlaying;
        Fog.StopAnimations(true);
        _currentView?.StopAnimations(true);
        if (_previousView is not null)
        {
            _previousView.StopAnimations(true);
            DespawnPrevious();
        }
        if (!wasWaitingToPlay)
            return;
        StopSignalRoutine();
        Fog.MoveDown(0, 0);
        _currentView!.Show();
        SendSignal(false);
        // The new location is in place: the next showing must not slide to it again.
        UpdateLevelMapLastData();
    }

    private void AllowTouchesWhenVisible()
    {
        if (View.IsVisible)
            SetCanvasBlockRaycasts(true);
    }

    private void StartSignalRoutine(bool value)
    {
        StopSignalRoutine();
        _signalRoutine = StartRoutine(SignalAtEndOfFrame(value));
    }

    private void StopSignalRoutine()
    {
        if (_signalRoutine is null)
            return;
        StopRoutine(_signalRoutine);
        _signalRoutine = null;
    }

    private IEnumerator SignalAtEndOfFrame(bool value)
    {
        yield return WaitEndOfFrame.Instance;
        SendSignal(value);
        _signalRoutine = null;
    }

    private void SendSignal(bool value) =>
        UISignals.Of(Runtime).Send(FlowKeys.GAME, FlowKeys.LOCATIONS_TRANSITION, value);
}
