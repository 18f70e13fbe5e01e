using _project.Levels.Segments;
using _project.Player.Actor;
using _project.Player.Shooting;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace _project.Game.Hud;

/// <summary>
/// The "tap to shoot" hint: in tutorial levels its text and finger show while the finger is up;
/// elsewhere only the finger comes back after a while without shooting.
/// </summary>
public sealed class UIGameShootingInfoView : Component, IShootingHint, IUpdate
{
    private IGameController _gameController = null!;
    private LevelsSegmentsController _levelsSegmentsController = null!;
    private float _showInactivityInfoTime;
    private bool _isEnabled = true;
    private bool _isVisible;
    private bool _isStarted;

    public float MaxInactiveTime { get; init; } = 5f;

    public required UIGameplayTutorialAnimationView TutorAnimationView { get; init; }

    public required UIGameplayTutorialInfoView TutorInfoView { get; init; }

    public void Construct(
        IGameController gameController,
        LevelsSegmentsController levelsSegmentsController
    )
    {
        _gameController = gameController;
        _levelsSegmentsController = levelsSegmentsController;
    }

    public void SetGameplayTutorEnabled(bool isEnabled) => _isEnabled = isEnabled;

    public void SetGameplayTutorVisible(bool isVisible)
    {
        _isVisible = isVisible;
        var isShown =
            isVisible
            && _isEnabled
            && _levelsSegmentsController.CurrentLevelConfig is { IsTutorial: true };
        SetTutorTextVisible(isShown);
        TutorAnimationView.SetActiveState(isShown, false, false);
        if (!isShown)
            _showInactivityInfoTime = Time.TimeSinceStart + MaxInactiveTime;
    }

    public void SetTutorTextVisible(bool isVisible) => TutorInfoView.SetVisibleState(isVisible);

    protected override void OnStart()
    {
        _gameController.GameActiveChanged += SetGameplayTutorVisible;
        _isStarted = true;
        SetTutorTextVisible(false);
    }

    protected override void OnDestroy()
    {
        if (_isStarted)
            _gameController.GameActiveChanged -= SetGameplayTutorVisible;
    }

    // The tutorial flag is not read here: in ordinary levels the finger alone returns after a
    // spell without shooting.
    public void OnUpdate()
    {
        if (
            _gameController.IsGameActive
            && _isEnabled
            && _isVisible
            && Time.TimeSinceStart >= _showInactivityInfoTime
        )
            TutorAnimationView.SetActiveState(true, false, false);
    }
}
