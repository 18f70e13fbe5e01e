/*
 * Adds two toggles to the game tab of the developer panel that change SlowMotionConfig while the
 * game runs. Initialize copies the current values and registers Draw. Draw compares what each
 * toggle returns with the copy, and on a difference flips the copy and writes it to the config.
 * Without a DevToolController nothing is registered.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;

namespace _project.Game.SlowMotion;

/// <summary>The developer panel's switches for which kills play the bullet cam and how it flies.</summary>
public sealed class SlowMotionDevTool(
    SlowMotionConfig config,
    DevToolController? devToolController = null
) : IInitializable, IDisposable
{
    private bool _isStartOnEveryEnemyDeath;
    private bool _isCameraOffset = true;
    /// <summary>
    /// Kept so that Dispose removes the same delegate that was added; null means none was
    /// registered.
    /// </summary>
    private Action<ImmediateGui>? _draw;

    public void Initialize()
    {
        _isStartOnEveryEnemyDeath = config.IsStartOnEveryEnemyDeath;
        _isCameraOffset = config.HasCameraOffset;
        if (devToolController is null)
            return;
        _draw = Draw;
        devToolController.AddHandler(DevToolTabs.GAME, _draw);
    }

    public void Dispose()
    {
        if (_draw is not null)
            devToolController?.RemoveHandler(DevToolTabs.GAME, _draw);
    }

    private void Draw(ImmediateGui gui)
    {
        gui.BeginVertical(box: true);
        gui.Label("SLOW MOTION:");
        if (
            gui.Toggle(_isStartOnEveryEnemyDeath, "On Every Enemy Death")
            != _isStartOnEveryEnemyDeath
        )
        {
            _isStartOnEveryEnemyDeath = !_isStartOnEveryEnemyDeath;
            config.SetStartOnEveryEnemyDeath(_isStartOnEveryEnemyDeath);
        }
        if (gui.Toggle(_isCameraOffset, "Add camera offset") != _isCameraOffset)
        {
            _isCameraOffset = !_isCameraOffset;
            config.SetCameraOffsets(_isCameraOffset);
        }
        gui.EndVertical();
    }
}
