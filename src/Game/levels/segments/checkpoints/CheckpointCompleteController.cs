using System.Collections;
using _project.Player.Shooting;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Levels.Segments;

/// <summary>
/// Decides when a checkpoint's fight is over: the counter reached zero while active, the
/// completion delay passed, and a bullet cam that was playing then has ended.
/// </summary>
public sealed class CheckpointCompleteController(
    DedidiCounter dedidiCounter,
    LevelRoutinesRunner routinesRunner,
    ISlowMotionPlayer? slowMotionPlayer,
    CheckpointCompleteController.Config config
) : IInitializable, IDisposable
{
    public sealed record Config
    {
        public float WinCompleteDelay { get; init; }
    }

    private Routine? _running;
    private WaitSeconds? _delayWaiter;
    private WaitWhile? _slowMotionWaiter;

    public event Action? ReadyToBeCompleted;

    /// <summary>Set once; a checkpoint activated again completes at once.</summary>
    public bool IsCompleted { get; private set; }

    public void Initialize()
    {
        dedidiCounter.LeftCountChanged += OnLeftCountChanged;
        _delayWaiter = new WaitSeconds(config.WinCompleteDelay);
        _slowMotionWaiter = new WaitWhile(() => slowMotionPlayer is { IsPlaying: true });
    }

    public void Dispose()
    {
        dedidiCounter.LeftCountChanged -= OnLeftCountChanged;
        Stop();
    }

    // A later non-zero count does not cancel a running wait: nothing brings a counted zombie back.
    private void OnLeftCountChanged(int left)
    {
        if (left != 0 || !dedidiCounter.IsActive)
            return;
        Stop();
        _running = routinesRunner.RunRoutine(CompleteRoutine());
    }

    private IEnumerator CompleteRoutine()
    {
        yield return _delayWaiter;
        // Looked at once: a bullet cam that starts after the delay does not hold the win back.
        if (slowMotionPlayer is { IsPlaying: true })
            yield return _slowMotionWaiter;
        _running = null;
        IsCompleted = true;
        ReadyToBeCompleted?.Invoke();
    }

    private void Stop()
    {
        if (_running is null)
            return;
        routinesRunner.StopRoutine(_running);
        _running = null;
    }
}
