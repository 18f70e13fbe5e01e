using _project.Player.Actor;

namespace _project.Levels.Segments;

/// <summary>
/// Starts a segment that became current during a run: once, when the actor has walked through
/// the gate to its first fire point. The run's start only ever starts the first segment.
/// </summary>
public sealed class LevelSegmentEntry
{
    private LevelSegment? _segment;
    private IGameController? _gameController;
    private ActorCheckpointMoving? _moving;

    public void Watch(
        LevelSegment segment,
        PlayerSpawner? playerSpawner,
        IGameController? gameController
    )
    {
        Stop();
        _segment = segment;
        _gameController = gameController;
        if (playerSpawner?.Actor is not { } actor)
        {
            // No actor to wait for: nothing walks, so the segment starts as it arrives.
            Enter();
            return;
        }
        _moving = actor.ActorCheckpointMoving;
        _moving.LastPointAchieved += OnLastPointAchieved;
    }

    public void Stop()
    {
        if (_moving is not null)
            _moving.LastPointAchieved -= OnLastPointAchieved;
        _moving = null;
        _segment = null;
    }

    private void OnLastPointAchieved(IFollowPoint point)
    {
        if (_segment == null || _segment.CurrentCheckpoint is not { } checkpoint)
        {
            Stop();
            return;
        }
        if (!ReferenceEquals(point, checkpoint.FirePlayerPosition))
            return;
        Enter();
    }

    private void Enter()
    {
        var segment = _segment;
        Stop();
        if (segment != null && _gameController is not { IsGameActive: false })
            segment.Activate();
    }
}
