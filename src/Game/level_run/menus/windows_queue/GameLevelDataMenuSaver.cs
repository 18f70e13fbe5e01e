using _project.Player.Actor;
using Cordon.Engine.Injection;

namespace _project.Game.Menus.WindowsQueue;

/// <summary>
/// The menu window that stores what the next "level_start" will carry, once per return to the menu
/// (and once after start-up): a run's start lets it save again.
/// </summary>
public sealed class GameLevelDataMenuSaver(
    GameLevelDataController gameLevelDataController,
    GameTypeController gameTypeController,
    IGameController gameController
) : IOrderedShowWindow, IInitializable, IDisposable
{
    public const string WindowId = "GameLevelDataMenuSaver";

    private bool _isSaved;

    public string WindowOrderId => WindowId;

    public void Initialize() => gameController.GameActiveChanged += OnGameActiveChanged;

    public void Dispose() => gameController.GameActiveChanged -= OnGameActiveChanged;

    public void RequestShowWindow(Action completed, string placement)
    {
        TrySaveCurrentLevelData();
        completed();
    }

    public void TrySaveCurrentLevelData()
    {
        if (_isSaved)
            return;
        gameLevelDataController.SaveCurrentLevelData(
            gameTypeController.CurrentGameType,
            GameLevelDataController.StateId.None
        );
        _isSaved = true;
    }

    public void SetLevelDataSaved(bool isSaved) => _isSaved = isSaved;

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
            _isSaved = false;
    }
}
