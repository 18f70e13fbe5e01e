using _project.Game;
using _project.Game.Menus.WindowsQueue;
using _project.Levels.Power;
using _project.Loading;
using _project.Player.Actor;
using Cordon.Engine.Injection;

namespace _project.Tutorials;

/// <summary>
/// A menu window that points at the play button when the gun in hand is already a match for the
/// level: on from a window request that passes, off once a run starts, or when a later check fails.
/// </summary>
public sealed class PlayButtonSoftTutorialStarter(
    SoftTutorialsConfigsController configs,
    IGameController gameController,
    IMainSceneReadiness readiness,
    GameTypeController gameTypeController,
    IGameTypeGunPower gunPower,
    LevelPowerCalculateService levelPower
) : IOrderedShowWindow, IInitializable, IDisposable
{
    private bool _wasRequested;

    public event Action<bool>? TutorialActiveStateChanged;

    public string WindowOrderId => "PlayButtonSoftTutorial";

    public bool IsTutorialActive { get; private set; }

    public void Initialize()
    {
        gameController.GameActiveChanged += OnGameActiveChanged;
        gameTypeController.CurrentGameTypeChanged += UpdateFor;
    }

    public void Dispose()
    {
        gameController.GameActiveChanged -= OnGameActiveChanged;
        gameTypeController.CurrentGameTypeChanged -= UpdateFor;
    }

    public void RequestShowWindow(Action completed, string placement)
    {
        _wasRequested = true;
        UpdateFor(gameTypeController.CurrentGameType);
        completed();
    }

    public void SetTutorialActiveState(bool active)
    {
        if (IsTutorialActive == active)
            return;
        IsTutorialActive = active;
        TutorialActiveStateChanged?.Invoke(active);
    }

    private void UpdateFor(EGameType gameType)
    {
        if (!readiness.IsGameReady)
            return;
        SetTutorialActiveState(ShouldShow(gameType));
    }

    // A game type without levels has no power to compare with, so it never shows the hint.
    private bool ShouldShow(EGameType gameType) =>
        _wasRequested
        && gameType is not (EGameType.None or EGameType.All)
        && configs.IsPlayButtonTutorialEnabled()
        && gunPower.GetCurrentWeaponPower(gameType) >= levelPower.GetCurrentLevelPower(gameType);

    private void OnGameActiveChanged(bool isActive)
    {
        if (!isActive)
            return;
        SetTutorialActiveState(false);
        _wasRequested = false;
    }
}
