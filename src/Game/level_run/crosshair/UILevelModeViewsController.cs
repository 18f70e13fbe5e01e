using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Injection;

namespace _project.Game.Crosshair;

/// <summary>Shows the sniper HUD for the length of each run of a sniper level.</summary>
/// <remarks>
/// Ordinary campaign levels have type None: like every type but Sniper, it leaves the HUD alone.
/// </remarks>
public sealed class UILevelModeViewsController(
    LevelsSegmentsController levelsSegmentsController,
    IGameController gameController,
    UIGameSniperView sniperView
) : IInitializable, IDisposable
{
    public void Initialize() => gameController.GameActiveChanged += OnGameActiveChanged;

    public void Dispose() => gameController.GameActiveChanged -= OnGameActiveChanged;

    private void OnGameActiveChanged(bool isActive)
    {
        if (levelsSegmentsController.CurrentLevelConfig?.LevelType != ELevelType.Sniper)
            return;
        if (isActive)
            sniperView.Show();
        else
            sniperView.Hide();
    }
}
