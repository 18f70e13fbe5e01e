using _project.Player.Actor;
using Cordon.Engine.Injection;

namespace _project.Game.Crosshair;

/// <summary>Shows the sniper HUD for the length of each run of a sniper level.</summary>
/// <remarks>
/// Ordinary campaign levels have type None: like every type but Sniper, it leaves the HUD alone.
/// The type is the one of the level last loaded, which is the level a run plays.
/// </remarks>
public sealed class UILevelModeViewsController(
    ILevelsSegmentsController levelsSegmentsController,
    IGameController gameController,
    UIGameSniperView sniperView
) : IInitializable, IDisposable
{
    private ELevelType _levelType;

    public void Initialize()
    {
        levelsSegmentsController.LevelLoaded += OnLevelLoaded;
        gameController.GameActiveChanged += OnGameActiveChanged;
    }

    public void Dispose()
    {
        levelsSegmentsController.LevelLoaded -= OnLevelLoaded;
        gameController.GameActiveChanged -= OnGameActiveChanged;
    }

    private void OnLevelLoaded(ILevelConfig level) => _levelType = level.LevelType;

    private void OnGameActiveChanged(bool isActive)
    {
        if (_levelType != ELevelType.Sniper)
            return;
        if (isActive)
            sniperView.Show();
        else
            sniperView.Hide();
    }
}
