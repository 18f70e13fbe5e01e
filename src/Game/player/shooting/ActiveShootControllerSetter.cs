/*
 * A level load picks and enables a controller, and the game going inactive disables it, so the
 * active field holds the controller this class last enabled, or null between runs.
 */
using _project.Player.Actor;
using Cordon.Engine.Injection;

namespace _project.Player.Shooting;

/// <summary>Enables the one shoot controller that suits the level as it loads, and disables it when the run ends.</summary>
public sealed class ActiveShootControllerSetter(
    ILevelsSegmentsController levels,
    IGameController gameController,
    IShootController[] controllers
) : IInitializable, IDisposable
{
    private IShootController? _active;

    public IShootController? Active => _active;

    public void Initialize()
    {
        levels.LevelLoaded += OnLevelLoaded;
        gameController.GameActiveChanged += OnGameActiveChanged;
    }

    public void Dispose()
    {
        levels.LevelLoaded -= OnLevelLoaded;
        gameController.GameActiveChanged -= OnGameActiveChanged;
    }

    private void OnLevelLoaded(ILevelConfig level)
    {
        // The old controller is disabled and forgotten before the pick, so if Pick throws, no
        // stale controller stays active.
        _active?.Disable();
        _active = null;
        var controller = Pick(level.LevelType);
        _active = controller;
        controller.Enable();
    }

    private IShootController Pick(ELevelType levelType)
    {
        // The first match wins, so array order decides when two controllers support the same level
        // type.
        foreach (var controller in controllers)
        {
            if (controller.IsSupport(levelType))
                return controller;
        }
        throw new ArgumentOutOfRangeException(
            nameof(levelType),
            levelType,
            "Shoot controller doesn't exist"
        );
    }

    private void OnGameActiveChanged(bool isActive)
    {
        // Becoming active enables nothing; that waits for the next level load.
        if (isActive)
            return;
        _active?.Disable();
        _active = null;
    }
}
