/*
 * Leads a zombie to a goal through path corners. SetTarget stores the goal and StartPath asks the
 * Seeker for a path; OnPathComplete takes the result, and GoToNextPathPoint announces corners
 * through PointChanged as OnUpdate finds the zombie close to the current one. Each request and
 * each corner also starts ArmAfterInterval, which records position and heading and then lets
 * OnUpdate compare against them. Construct has to run before OnStart, which reads the zombie;
 * without a path finder manager no path is requested.
 */
using System.Collections;
using System.Numerics;
using _project.Levels.PathFinding;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace _project.Enemies;

/// <summary>
/// Feeds a zombie the corners of a grid path to its route point, one at a time, and plans again
/// when the zombie drifts or turns away from the course it planned for. Re-planning stays off for
/// a second after each request or corner, so a zombie asks at most once a second.
/// </summary>
public sealed class DedidiSeeker : Component, IUpdate
{
    /// <summary>
    /// Degrees between the headings of two armed updates, since the stored heading is refreshed on
    /// each: a slow turn of 2 degrees an update does not ask for a path, a snap of 6 does.
    /// </summary>
    private const float TurnThreshold = 5f;

    private Seeker? _seeker;
    private Dedidi _dedidi = null!;
    private DedidiStuckChecker _dedidiStuckChecker = null!;
    private PathFinderManager? _pathFinderManager;
    private Vector3 _currentPoint;
    private bool _doCheckNextPoint = true;
    private bool _isTargetSet;
    private Vector3 _targetPosition;
    private PathResult? _currentPath;
    private int _currentPathIndex;
    private bool _doCheckPathDistance;
    /// <summary>
    /// Set when a path arrives and cleared once a corner of it is announced, so it stays set while
    /// the zombie waits.
    /// </summary>
    private bool _isPathUnfollowed;
    private Vector3 _lastPosition;
    private Vector3 _lastDirection;
    private WaitSeconds? _armingWait;
    private Action<PathResult>? _onPathComplete;

    /// <summary>The path corner to head for changed.</summary>
    public event Action<Vector3>? PointChanged;

    public float PathPointRadius { get; init; } = 0.5f;

    /// <summary>Distance moved since arming that asks for a new path.</summary>
    public float MaxShiftThreshold { get; init; } = 0.5f;

    public float CheckPathDistanceInterval { get; init; } = 1f;

    public bool IsTargetSet => _isTargetSet;

    public Vector3 CurrentPoint => _currentPoint;

    public void Construct(
        Dedidi dedidi,
        DedidiStuckChecker dedidiStuckChecker,
        PathFinderManager? pathFinderManager = null
    )
    {
        _dedidi = dedidi;
        _dedidiStuckChecker = dedidiStuckChecker;
        _pathFinderManager = pathFinderManager;
    }

    protected override void OnCreate()
    {
        _seeker = GetComponent<Seeker>();
        _armingWait = new WaitSeconds(CheckPathDistanceInterval);
        _onPathComplete = OnPathComplete;
    }

    protected override void OnEnable()
    {
        _doCheckPathDistance = false;
        _doCheckNextPoint = true;
        _isTargetSet = false;
        _currentPathIndex = 0;
    }

    protected override void OnStart()
    {
        _lastPosition = _dedidi.CurrentPosition;
        _lastDirection = Transform.Forward;
        if (_pathFinderManager is not null)
            _pathFinderManager.ScanCompleted += StartPath;
    }

    /// <summary>
    /// Stopping the routines keeps a pending wait from arming the checks after the component is
    /// disabled.
    /// </summary>
    protected override void OnDisable()
    {
        _isTargetSet = false;
        StopAllRoutines();
    }

    protected override void OnDestroy()
    {
        if (_pathFinderManager is not null)
            _pathFinderManager.ScanCompleted -= StartPath;
    }

    public void SetTarget(Vector3 position)
    {
        _targetPosition = position;
        _isTargetSet = true;
        _doCheckPathDistance = false;
        StartPath();
    }

    public void RecalculateRoute()
    {
        _doCheckPathDistance = false;
        StartPath();
    }

    /// <summary>
    /// Clears only the flag: the path is kept, but neither updates nor a late result announce
    /// corners until SetTarget is called again.
    /// </summary>
    public void ResetTarget() => _isTargetSet = false;

    /// <summary>
    /// The field is set before the event, so a listener that reads CurrentPoint already sees the
    /// new corner.
    /// </summary>
    public void SetCurrentPoint(Vector3 position)
    {
        _currentPoint = position;
        PointChanged?.Invoke(position);
    }

    public void OnUpdate()
    {
        if (_currentPath is null || !_isTargetSet || _dedidi.IsWaiting)
            return;
        // A path that came while the zombie stood still is taken once it walks again.
        if (_isPathUnfollowed)
        {
            GoToNextPathPoint();
            return;
        }
        // Read once, because RecalculateRoute clears the field while the heading below must still
        // be compared and stored in this update.
        var armed = _doCheckPathDistance;
        if (armed && Vector3.Distance(_dedidi.CurrentPosition, _lastPosition) > MaxShiftThreshold)
            RecalculateRoute();
        if (armed)
        {
            var forward = Transform.Forward;
            if (Angle(forward, _lastDirection) > TurnThreshold)
                RecalculateRoute();
            _lastDirection = forward;
        }
        if (
            _doCheckNextPoint
            && _dedidiStuckChecker.IsCloseToThePoint(_currentPoint, PathPointRadius)
        )
            GoToNextPathPoint();
    }

    /// <summary>
    /// Also runs when a scan completes, so a target set before the grid was scanned gets its path
    /// then from the stored position.
    /// </summary>
    private void StartPath()
    {
        if (!_isTargetSet || _pathFinderManager is not { IsScanned: true } || _seeker is null)
            return;
        _seeker.StartPath(_dedidi.CurrentPosition, _targetPosition, _onPathComplete!);
        StartRoutine(ArmAfterInterval());
    }

    private IEnumerator ArmAfterInterval()
    {
        yield return _armingWait;
        _lastPosition = _dedidi.CurrentPosition;
        _lastDirection = Transform.Forward;
        _doCheckPathDistance = true;
    }

    /// <summary>
    /// On an error the previous path and corner stay in use, and the wait begun with the request
    /// arms the checks again.
    /// </summary>
    private void OnPathComplete(PathResult path)
    {
        if (path.HasError)
        {
            Log.Info($"DedidiSeeker->OnPathComplete: {path.Error}");
            return;
        }
        _currentPath = path;
        // Corner 0 is passed over. With four corners, 1 is announced here, then 2 and 3 as each is
        // reached; announcing 3 turns the closeness check off.
        _currentPathIndex = 1;
        _doCheckNextPoint = true;
        _isPathUnfollowed = true;
        GoToNextPathPoint();
    }

    private void GoToNextPathPoint()
    {
        if (_currentPath is null || !_isTargetSet || _dedidi.IsWaiting)
            return;
        _isPathUnfollowed = false;
        _doCheckPathDistance = false;
        var corners = _currentPath.Points;
        // The clamp lets a path of a single corner announce corner 0, although the index starts at
        // 1.
        SetCurrentPoint(corners[Math.Min(_currentPathIndex, corners.Count - 1)]);
        if (_currentPathIndex + 1 < corners.Count)
            _currentPathIndex++;
        else
            _doCheckNextPoint = false;
        StartRoutine(ArmAfterInterval());
    }

    /// <summary>
    /// Angle in degrees, 0 when either vector has almost no length, which then never counts as a
    /// turn.
    /// </summary>
    private static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
            return 0f;
        // Rounding can lift the cosine of parallel vectors just above 1, where Acos gives NaN.
        var cosine = Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cosine) * (180f / MathF.PI);
    }
}
