using _project.Enemies;
using _project.Enemies.Hover;
using _project.Game.Hud;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Game.SniperTutorial;

/// <summary>
/// The three hints of the sniper tutorial level: hold the finger down, aim at a zombie, release.
/// The sniper HUD sets the state as the player scopes in and out; the hover detector tells aim from
/// release while scoped.
/// </summary>
public sealed class UISniperTutorialContainer : Component
{
    public enum ETutorialState
    {
        NONE = 0,
        HOLD = 1,
        AIM = 2,
        RELEASE = 3,
    }

    private IGameController? _gameController;
    private LevelsSegmentsController? _levelsSegmentsController;
    private EnemiesHoverDetector? _enemiesHoverDetector;
    private bool _isVisible;
    private bool _isSubscribedToHover;

    /// <summary>The opacity of all three hints at once: 0 outside tutorial runs.</summary>
    public required CanvasGroup CanvasGroup { get; init; }

    public required UIGameplayTutorialInfoView HoldInfo { get; init; }

    public required UIGameplayTutorialInfoView AimInfo { get; init; }

    public required UIGameplayTutorialInfoView ReleaseInfo { get; init; }

    public ETutorialState CurrentState { get; private set; } = ETutorialState.NONE;

    public bool IsTextVisible => _isVisible;

    public event Action<ETutorialState>? TutorialStateChanged;

    public void Construct(
        IGameController gameController,
        LevelsSegmentsController levelsSegmentsController,
        // A scene without the hover detector keeps the aim hint while scoped.
        EnemiesHoverDetector? enemiesHoverDetector
    )
    {
        _gameController = gameController;
        _levelsSegmentsController = levelsSegmentsController;
        _enemiesHoverDetector = enemiesHoverDetector;
    }

    public void SetHoldTutorial() => SetTutorialState(ETutorialState.HOLD);

    public void SetAimTutorial() => SetTutorialState(ETutorialState.AIM);

    public void SetReleaseTutorial() => SetTutorialState(ETutorialState.RELEASE);

    public void SetTutorialStateToNone() => SetTutorialState(ETutorialState.NONE);

    public void SetTutorialState(ETutorialState state)
    {
        if (state == CurrentState)
            return;
        CurrentState = state;
        HoldInfo.SetVisibleState(state == ETutorialState.HOLD);
        AimInfo.SetVisibleState(state == ETutorialState.AIM);
        ReleaseInfo.SetVisibleState(state == ETutorialState.RELEASE);
        TutorialStateChanged?.Invoke(state);
    }

    public void SetTutorialTextVisible(bool isVisible)
    {
        _isVisible = isVisible;
        CanvasGroup.Alpha = isVisible ? 1f : 0f;
    }

    protected override void OnCreate()
    {
        SetTutorialTextVisible(false);
        HoldInfo.SetVisibleState(false);
        AimInfo.SetVisibleState(false);
        ReleaseInfo.SetVisibleState(false);
    }

    protected override void OnStart()
    {
        if (_gameController is not null)
            SetHoldTutorial();
    }

    // Heard only while the sniper HUD is up: the menu, and every level without a scope, keep no
    // handler of a HUD they never show.
    protected override void OnEnable()
    {
        if (_gameController is null)
            return;
        _gameController.GameActiveChanged += OnGameActiveChanged;
        // The sniper HUD is switched on by the very run start that it would wait for.
        if (_gameController.IsGameActive)
            OnGameActiveChanged(true);
    }

    protected override void OnDisable()
    {
        if (_gameController is not null)
            _gameController.GameActiveChanged -= OnGameActiveChanged;
        if (_isVisible)
            SetTutorialTextVisible(false);
        SubscribeToHover(false);
    }

    protected override void OnDestroy()
    {
        if (_gameController is not null)
            _gameController.GameActiveChanged -= OnGameActiveChanged;
        SubscribeToHover(false);
    }

    private void OnGameActiveChanged(bool isActive)
    {
        // Before any level has loaded there is nothing to say about tutorials.
        if (_levelsSegmentsController?.CurrentLevelConfig is not { } level)
            return;
        var isVisible = isActive && level.IsTutorial;
        if (isVisible != _isVisible)
            SetTutorialTextVisible(isVisible);
        SubscribeToHover(isActive);
    }

    private void SubscribeToHover(bool subscribe)
    {
        if (_enemiesHoverDetector is null || subscribe == _isSubscribedToHover)
            return;
        _isSubscribedToHover = subscribe;
        if (subscribe)
            _enemiesHoverDetector.Detected += OnDetected;
        else
            _enemiesHoverDetector.Detected -= OnDetected;
    }

    // Only while scoped: the hold hint stays put whatever passes under the idle aim.
    private void OnDetected(Dedidi[] zombies)
    {
        if (CurrentState is not (ETutorialState.AIM or ETutorialState.RELEASE))
            return;
        SetTutorialState(zombies.Length > 0 ? ETutorialState.RELEASE : ETutorialState.AIM);
    }
}
