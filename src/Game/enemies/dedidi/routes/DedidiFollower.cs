/*
 * Drives a zombie from point to point with one looping routine, Follow, that tests arrival each
 * frame while CanMove holds. AddPoint and SetLastPoint fill the route, SetCurrentPoint passes the
 * current point to the target mover and restarts the stuck check, and GotoNextPoint advances at
 * once or after a stop. The zombie's events start and stop the routines, while the route and its
 * progress last until the component is disabled. Construct has to run before OnStart or any route
 * call.
 */
using System.Collections;
using System.Numerics;
using _project.Player.Actor;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Routines;

namespace _project.Enemies;

/// <summary>
/// Walks a zombie along its route of follow points: picks the current point, tests arrival, stops
/// at points when its config says so, and announces each point and the last. It only writes the
/// target mover; root motion moves the body.
/// </summary>
public class DedidiFollower : Component
{
    private const float CastRadius = 0.25f;
    private const float EyeHeight = 0.6f;

    private readonly List<FollowPointData> _points = [];
    /// <summary>
    /// One slot is enough: CanSeePoint asks only whether anything was hit.
    /// </summary>
    private readonly RaycastHit[] _hitBuffer = new RaycastHit[1];
    private Dedidi _dedidi = null!;
    private DedidiStuckChecker _dedidiStuckChecker = null!;
    private DedidiFollowConfig _defaultFollowConfig = new();
    private DedidiFollowConfig _currentFollowConfig = new();
    private TargetMover _targetMover = null!;
    private FollowPointData _currentPoint;
    /// <summary>
    /// Index of the point after the current one; -1 means the route has not begun. On a three-point
    /// route without stops it goes -1, 0, then 1 while walking to the first point, and 3 while
    /// walking to the last.
    /// </summary>
    private int _nextPointNumber = -1;
    /// <summary>
    /// False once the last point is reached, so arrival is not announced again each frame; a new or
    /// replaced target turns it back on.
    /// </summary>
    private bool _doCheckNextPoint = true;
    private Routine? _followRoutine;
    private LayerMask _obstacles;
    private bool _isSubscribed;

    /// <summary>
    /// Raised for each point reached, the last included, before the next target is chosen.
    /// </summary>
    public event Action<IFollowPoint>? PointAchieved;

    public event Action<IFollowPoint>? LastPointAchieved;

    public Dedidi Dedidi => _dedidi;

    public TargetMover TargetMover => _targetMover;

    public DedidiStuckChecker StuckChecker => _dedidiStuckChecker;

    public IReadOnlyList<FollowPointData> Points => _points;

    public FollowPointData CurrentPoint => _currentPoint;

    public DedidiFollowConfig CurrentFollowConfig => _currentFollowConfig;

    /// <summary>The route is not empty and the zombie walks and fights.</summary>
    public bool CanMove => _points.Count > 0 && !_dedidi.IsWaiting && _dedidi.IsActive;

    /// <summary>Short routes cut toward the next point once it is in sight.</summary>
    public bool DoSmoothCorners => _points.Count < 2;

    public void Construct(
        Dedidi dedidi,
        DedidiStuckChecker dedidiStuckChecker,
        TargetMover targetMover,
        DedidiFollowConfig? followConfig = null
    )
    {
        _dedidi = dedidi;
        _dedidiStuckChecker = dedidiStuckChecker;
        _targetMover = targetMover;
        _defaultFollowConfig = followConfig ?? new DedidiFollowConfig();
        _currentFollowConfig = _defaultFollowConfig;
    }

    public static FollowPointData PointData(IFollowPoint followPoint) => new(followPoint);

    protected override void OnCreate() => _obstacles = Runtime.Layers.MaskOf("Surfaces", "Door");

    protected override void OnStart()
    {
        _dedidi.Died += OnDied;
        _dedidi.Disabled += OnDedidiDisabled;
        _dedidi.Reborn += OnReborn;
        _dedidi.Activated += OnActivated;
        _isSubscribed = true;
        // The first spawn may already have activated the zombie before this start.
        OnActivated(_dedidi, _dedidi.IsActive);
    }

    protected override void OnDestroy()
    {
        // Without OnStart there is nothing to unsubscribe, and _dedidi may not be set.
        if (!_isSubscribed)
            return;
        _dedidi.Died -= OnDied;
        _dedidi.Disabled -= OnDedidiDisabled;
        _dedidi.Reborn -= OnReborn;
        _dedidi.Activated -= OnActivated;
    }

    protected override void OnEnable()
    {
        _nextPointNumber = -1;
        _doCheckNextPoint = true;
    }

    /// <summary>
    /// Drops the whole route, so a zombie enabled again starts with an empty list. The null checks
    /// cover a disable that comes before Construct.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        _followRoutine = null;
        _doCheckNextPoint = false;
        if (_targetMover is not null)
            _targetMover.IsTargetSet = false;
        _points.Clear();
        _nextPointNumber = 0;
        _dedidiStuckChecker?.SetCheckingActive(false);
    }

    public void SetCurrentFollowConfig(DedidiFollowConfig config) => _currentFollowConfig = config;

    public void AddPoints(IReadOnlyList<IFollowPoint> points)
    {
        if (points.Count == 0)
            return;
        // Only the final point goes through AddPoint, so the target is set and the routine started
        // once, with the full list in place.
        for (var i = 0; i < points.Count - 1; i++)
            _points.Add(new FollowPointData(points[i]));
        AddPoint(points[^1]);
    }

    public void AddPoint(IFollowPoint point) => AddPoint(new FollowPointData(point));

    public void AddPoint(FollowPointData point)
    {
        _points.Add(point);
        _doCheckNextPoint = true;
        SetCurrentPoint(_points[0]);
        StartFollowRoutine();
        // An inactive zombie stays waiting here; OnActivated releases it later. With stops
        // configured, StopAtPoint handles the waiting instead.
        if (!_currentFollowConfig.StopAtPoints)
            _dedidi.SetWaiting(!_dedidi.IsActive);
    }

    public void SetLastPoint(IFollowPoint point) => SetLastPoint(new FollowPointData(point));

    public void SetLastPoint(FollowPointData point)
    {
        if (_points.Count == 0)
        {
            _points.Add(point);
            SetCurrentPoint(point);
            _doCheckNextPoint = true;
            return;
        }
        // When the zombie is already heading for the last point, the new one becomes its target at
        // once. Earlier in the route only the list entry changes, and the zombie gets there in
        // order.
        if (_currentPoint == _points[^1])
        {
            _points[^1] = point;
            SetCurrentPoint(point);
            _doCheckNextPoint = true;
        }
        else
            _points[^1] = point;
        StartFollowRoutine();
    }

    public void SetMode(TargetMover.Mode mode) => _targetMover.SetMode(mode);

    public void ResetTarget() => _targetMover.ResetTarget();

    public void SetTargetRotation(Quaternion rotation) => _targetMover.SetTargetRotation(rotation);

    /// <summary>The straight walker hands the point to the mover; the path walker plans a way to it.</summary>
    protected virtual void SetTargetPosition(Vector3 position) =>
        _targetMover.SetTargetPosition(position);

    /// <summary>
    /// Arrival is tested against _currentPoint, not the mover's target, so an override of
    /// SetTargetPosition may steer through other positions first. The restart puts the arrival
    /// radius back to its base for the new point.
    /// </summary>
    private void SetCurrentPoint(FollowPointData point)
    {
        _currentPoint = point;
        SetTargetPosition(point.Position);
        _targetMover.CurrentTargetRotation = point.Rotation;
        _dedidiStuckChecker.Restart();
    }

    private void StartFollowRoutine()
    {
        // Keeps a single Follow loop running however often points are added.
        if (_followRoutine is { IsDone: false } || !IsActiveAndEnabled)
            return;
        _followRoutine = StartRoutine(Follow());
    }

    private IEnumerator Follow()
    {
        while (true)
        {
            // The loop idles rather than ends while the zombie waits, so walking resumes once a
            // stop clears the waiting state.
            if (CanMove)
            {
                UpdateFollowPoint();
                SmoothCorners();
            }
            yield return null;
        }
    }

    private void UpdateFollowPoint()
    {
        if (!_doCheckNextPoint)
            return;
        if (_nextPointNumber == -1)
        {
            _nextPointNumber = 0;
            GotoNextPoint();
        }
        // The radius grows with time spent walking: a base of 0.1 becomes 0.15 after 2 seconds
        // upright and reaches its cap of 0.5 after 8.
        if (
            !_dedidiStuckChecker.IsCloseToThePoint(
                _currentPoint.Position,
                _currentFollowConfig.PointRadius
            )
        )
            return;
        PointAchieved?.Invoke(_currentPoint.FollowPoint);
        // Compared after the event, so a handler can extend the route: if it adds B on arrival at
        // a lone point A, the zombie goes on to B.
        if (_currentPoint != _points[^1])
        {
            GotoNextPoint();
            return;
        }
        ArriveAtLastPoint();
    }

    private void ArriveAtLastPoint()
    {
        _doCheckNextPoint = false;
        // Waiting is set before the event, so handlers find the zombie already standing.
        _dedidi.SetWaiting(true);
        LastPointAchieved?.Invoke(_currentPoint.FollowPoint);
    }

    private void GotoNextPoint()
    {
        if (_currentFollowConfig.StopAtPoints)
            StartRoutine(StopAtPoint());
        else
            UpdateNextPoint();
    }

    private IEnumerator StopAtPoint()
    {
        _dedidi.SetWaiting(true);
        // The index moves only after the wait, so 0 still marks the first stop. A stop cut short
        // by deactivation leaves it unchanged, and OnActivated begins that stop again.
        yield return new WaitSeconds(
            _nextPointNumber == 0
                ? _currentFollowConfig.FirstStopDuration
                : _currentFollowConfig.GetRandomStopDuration()
        );
        _dedidi.SetWaiting(false);
        UpdateNextPoint();
    }

    private void UpdateNextPoint()
    {
        // The index equals the count once the last point is current, and the list may be empty;
        // both leave the target as it is.
        if (_nextPointNumber < 0 || _nextPointNumber >= _points.Count)
            return;
        SetCurrentPoint(_points[_nextPointNumber]);
        _nextPointNumber++;
    }

    private void SmoothCorners()
    {
        if (!DoSmoothCorners || _nextPointNumber < 0 || _nextPointNumber >= _points.Count)
            return;
        if (CanSeePoint(_points[_nextPointNumber].Position))
            GotoNextPoint();
    }

    private bool CanSeePoint(Vector3 point)
    {
        var origin = _dedidi.CurrentPosition + Transform.Up * EyeHeight;
        var offset = point - origin;
        // The sweep runs level at eye height, so a point on the ground does not aim it into the
        // floor.
        var flat = new Vector3(offset.X, 0f, offset.Z);
        // A point straight above or below has no level direction to normalize, so it counts as
        // seen.
        if (flat.LengthSquared() < 1e-10f)
            return true;
        var count = PhysicsWorld
            .Of(Runtime)
            .Queries.SphereCastAll(
                origin,
                CastRadius,
                Vector3.Normalize(flat),
                _hitBuffer,
                offset.Length(),
                _obstacles
            );
        return count == 0;
    }

    private void OnActivated(Dedidi dedidi, bool isActive)
    {
        if (!isActive)
        {
            // Also cancels a stop in progress, so its end cannot set the zombie walking while it
            // is inactive.
            StopAllRoutines();
            _followRoutine = null;
            return;
        }
        if (_points.Count == 0)
            return;
        StartFollowRoutine();
        // A zombie held (a presentation) after it had arrived would otherwise walk off its last
        // point with arrival no longer tested, circle it and never strike: it arrives again.
        if (!_doCheckNextPoint && _nextPointNumber >= 0 && _currentPoint == _points[^1])
        {
            ArriveAtLastPoint();
            return;
        }
        if (_currentFollowConfig.StopAtPoints)
        {
            // Marks the route as begun, so UpdateFollowPoint does not start the first stop a
            // second time.
            if (_nextPointNumber == -1)
                _nextPointNumber = 0;
            GotoNextPoint();
        }
        else
            _dedidi.SetWaiting(!_dedidi.IsActive);
    }

    /// <summary>
    /// A config given through SetCurrentFollowConfig lasts until the next rebirth.
    /// </summary>
    private void OnReborn(Dedidi _) => _currentFollowConfig = _defaultFollowConfig;

    private void OnDied(Dedidi _)
    {
        StopAllRoutines();
        // Cleared so that StartFollowRoutine is free to start a new loop.
        _followRoutine = null;
        _dedidiStuckChecker.SetCheckingActive(false);
    }

    private void OnDedidiDisabled(SceneObject _)
    {
        StopAllRoutines();
        _followRoutine = null;
    }
}
