/*
 * Turns level events into movement of the actor. A level's first segment teleports the actor to
 * its checkpoint; later checkpoint changes start a walk, which hands one leg at a time to
 * ActorMoving and ActorRotating. A completed segment starts a transition that walks to the gate,
 * opens it and waits for it to end, while the next segment's entry routine waits for that
 * transition. Three routine fields hold this state: null means not running, so each routine clears
 * its own field when it ends and the Stop methods clear it when cutting one short.
 */
using System.Collections;
using System.Numerics;
using _project.Player.Aim;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;
using Cordon.Engine.Routines;
using Tarvik.Routines;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Actor;

/// <summary>
/// Carries the actor along the level's paths: placed at a level's first checkpoint, walked to each
/// next one, and through the gate between segments.
/// </summary>
public sealed class ActorCheckpointMoving(
    ActorCheckpointMovingConfig config,
    ActorMoving moving,
    ActorRotating rotating,
    ILevelsSegmentsController levels,
    SceneRoutinesRunner runner
) : IInitializable, IDisposable
{
    /// <summary>
    /// An intermediate point counts as reached within this distance, so the actor flows into the
    /// next leg without halting.
    /// </summary>
    private const float CloseDistance = 1f;
    /// <summary>
    /// Points closer than this give no usable direction, and normalising a zero vector would yield
    /// NaN.
    /// </summary>
    private const float SamePointDistance = 0.00001f;

    private readonly Queue<Transform> _points = new();
    private Routine? _movingRoutine;
    private Routine? _transitionRoutine;
    private Routine? _enterRoutine;

    // Whether the level has had its first segment, the one the actor is placed in rather than
    // walked into. A flag, not the segment: held, it kept the last level's objects at the menu.
    private bool _hasSegment;

    public event Action<bool>? TransitionChanged;

    public event Action<IFollowPoint>? LastPointAchieved;

    public bool IsMoving => _movingRoutine is not null;

    public bool IsInTransition => _transitionRoutine is not null;

    public void Initialize()
    {
        levels.LevelLoaded += OnLevelLoaded;
        levels.LevelSegmentLoaded += OnSegmentLoaded;
        levels.LevelSegmentUnloaded += OnSegmentUnloaded;
    }

    // The runner is the main scene's and outlives the actor: both walks end here.
    public void Dispose()
    {
        levels.LevelLoaded -= OnLevelLoaded;
        levels.LevelSegmentLoaded -= OnSegmentLoaded;
        levels.LevelSegmentUnloaded -= OnSegmentUnloaded;
        StopMoving();
        StopTransition();
        StopEnter();
    }

    public void Move(ICheckpoint checkpoint, bool immediately)
    {
        StopMoving();
        if (immediately)
            Teleport(checkpoint);
        else
            WalkCheckpoint(checkpoint);
    }

    private void OnLevelLoaded(ILevelConfig level)
    {
        StopMoving();
        StopTransition();
        // A walk still waiting for the last gate would lead into a segment that is gone.
        StopEnter();
        _hasSegment = false;
    }

    private void OnSegmentLoaded(ILevelSegment segment)
    {
        // Read before the flag is set, or no segment would count as the first.
        var isFirst = !_hasSegment;
        _hasSegment = true;
        segment.Completed += OnSegmentCompleted;
        segment.CheckpointChanged += OnCheckpointChanged;
        if (isFirst)
        {
            StopMoving();
            Teleport(segment.CurrentCheckpoint);
        }
        else
        {
            StopEnter();
            _enterRoutine = runner.RunRoutine(EnterAfterTransition(segment));
            // A routine that ends inside RunRoutine clears the field before the assignment puts
            // the finished routine back, so the field is cleared again here. The other two starts
            // do the same.
            if (_enterRoutine.IsDone)
                _enterRoutine = null;
        }
    }

    private void OnSegmentUnloaded(ILevelSegment segment)
    {
        segment.Completed -= OnSegmentCompleted;
        segment.CheckpointChanged -= OnCheckpointChanged;
        // What is left of a walk cut short, points of the segment going; a walk still going
        // empties them as it ends.
        if (_movingRoutine is null)
            _points.Clear();
    }

    private void OnCheckpointChanged(ICheckpoint checkpoint)
    {
        StopMoving();
        WalkCheckpoint(checkpoint);
    }

    private void OnSegmentCompleted(ILevelSegment segment)
    {
        StopTransition();
        _transitionRoutine = runner.RunRoutine(TransitionRoutine(segment));
        if (_transitionRoutine.IsDone)
            _transitionRoutine = null;
    }

    private IEnumerator EnterAfterTransition(ILevelSegment segment)
    {
        while (_transitionRoutine is not null)
            yield return null;
        _enterRoutine = null;
        // The checkpoint is read after the wait, so a change made during the transition is
        // respected.
        Move(segment.CurrentCheckpoint, false);
    }

    private void Teleport(ICheckpoint checkpoint)
    {
        // The position is asked for once, because the point may give a different one on each call.
        // A duration of zero makes ActorMoving place the actor at once, so LastPointAchieved is
        // raised before this method returns.
        var point = checkpoint.FirePlayerPosition;
        moving.Move(point.GetPointPosition(), 0f);
        rotating.Rotate(point.Rotation);
        LastPointAchieved?.Invoke(point);
    }

    private void WalkCheckpoint(ICheckpoint checkpoint) =>
        WalkPath(
            checkpoint.PlayerPoints,
            () => LastPointAchieved?.Invoke(checkpoint.FirePlayerPosition)
        );

    private void WalkPath(IReadOnlyList<Transform> points, Action? completed)
    {
        StopMoving();
        _movingRoutine = runner.RunRoutine(PathRoutine(points, completed));
        if (_movingRoutine.IsDone)
            _movingRoutine = null;
    }

    private IEnumerator TransitionRoutine(ILevelSegment segment)
    {
        // A segment without a gate ends its transition here, without raising TransitionChanged.
        if (segment.Transition is not { } gate)
        {
            _transitionRoutine = null;
            yield break;
        }
        WalkPath(gate.PlayerPoints, null);
        // This watches the shared field, so a walk that replaces the one to the gate is waited for
        // too.
        while (_movingRoutine is not null)
            yield return null;
        TransitionChanged?.Invoke(true);
        gate.Open();
        while (!gate.IsEnded)
            yield return null;
        TransitionChanged?.Invoke(false);
        _transitionRoutine = null;
    }

    private IEnumerator PathRoutine(IReadOnlyList<Transform> points, Action? completed)
    {
        var minMove = config.MinMoveDuration;
        var minRotate = config.MinRotateDuration;
        var movingSpeed = config.MovingSpeed;
        var turnSpeed = config.TurnSpeed;
        // Facing along the path is written into the level's own points.
        for (var i = 0; i < points.Count - 1; i++)
        {
            var toNext = points[i + 1].Position - points[i].Position;
            // The loop stops before the last point, which keeps its own rotation as the final
            // facing.
            points[i].Forward =
                toNext.Length() <= SamePointDistance ? Vector3.Zero : Vector3.Normalize(toNext);
        }
        _points.Clear();
        foreach (var point in points)
            _points.Enqueue(point);

        while (_points.TryDequeue(out var target))
        {
            var position = target.Position;
            var rotation = target.Rotation;
            // At the default speed of 7, a 14-unit leg takes 2 s; a 1-unit leg would take 0.14 s
            // and is raised to 0.25 s.
            var legTime = MathF.Max(
                Vector3.Distance(moving.Position, position) / movingSpeed,
                minMove
            );
            var offset = position - moving.Position;
            moving.Move(position, legTime);
            var turnTime = TurnTime(rotation, rotating.LookRotation, turnSpeed, minRotate);
            if (offset.Length() > float.Epsilon)
            {
                var along = Rotation.LookRotation(offset, Vector3.UnitY);
                // A leg long enough for the turn is walked facing along the path first. With a 2 s
                // leg and 60 degrees between the path and the final facing, the last turn needs
                // 0.5 s, so it starts after 1.5 s. On a shorter leg the actor turns straight to
                // the final facing.
                if (legTime >= turnTime)
                {
                    rotating.Rotate(
                        along,
                        TurnTime(along, rotating.LookRotation, turnSpeed, minRotate)
                    );
                    turnTime = TurnTime(along, rotation, turnSpeed, minRotate);
                    yield return new WaitSeconds(legTime - turnTime);
                }
            }
            rotating.Rotate(rotation, turnTime);
            // Only the last point waits for both the move and the turn to finish; at earlier ones
            // the next Move replaces the leg still running.
            if (_points.Count > 0)
            {
                while (Vector3.Distance(moving.Position, position) > CloseDistance)
                    yield return null;
            }
            else
            {
                while (moving.IsRunning)
                    yield return null;
                while (rotating.IsRotating)
                    yield return null;
            }
        }
        // Cleared before the callback, so a listener sees IsMoving as false and a walk it starts
        // is not wiped from the field.
        _movingRoutine = null;
        completed?.Invoke();
    }

    /// <summary>
    /// At 120 degrees per second, 90 degrees takes 0.75 s, while 12 degrees would take 0.1 s and is
    /// raised to the 0.25 s minimum.
    /// </summary>
    private static float TurnTime(Quaternion a, Quaternion b, float turnSpeed, float minRotate) =>
        MathF.Max(Angle(a, b) / turnSpeed, minRotate);

    private static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value is taken because a quaternion and its negative are the same rotation,
        // and the cap keeps rounding from pushing Acos out of its domain. A dot of 0.7071 gives 90
        // degrees; above 0.999999, about 0.16 degrees, the angle counts as zero.
        var d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return d > 0.999999f ? 0f : 2f * MathF.Acos(d) * 57.29578f;
    }

    /// <summary>
    /// Ends the path and drops its completion callback. The leg already given to ActorMoving runs
    /// on until another Move replaces it.
    /// </summary>
    private void StopMoving()
    {
        if (_movingRoutine is not null)
            runner.StopRoutine(_movingRoutine);
        _movingRoutine = null;
    }

    private void StopEnter()
    {
        if (_enterRoutine is not null)
            runner.StopRoutine(_enterRoutine);
        _enterRoutine = null;
    }

    private void StopTransition()
    {
        if (_transitionRoutine is not null)
            runner.StopRoutine(_transitionRoutine);
        _transitionRoutine = null;
    }
}
