using System.Collections;
using System.Numerics;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;
using Cordon.Engine.Navigation;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Levels.PathFinding;

/// <summary>
/// Fits the level's path grid to the segment being played and scans it over frames; the zombies'
/// seekers ask for paths only once <see cref="IsScanned"/>, and again on each <see cref="ScanCompleted"/>.
/// </summary>
public sealed class PathFinderManager(
    PathFinder pathFinder,
    ILevelsSegmentsController levelsSegmentsController,
    SceneRoutinesRunner routinesRunner
) : IInitializable, IDisposable
{
    private readonly PathFinder _pathFinder = pathFinder;
    private readonly ILevelsSegmentsController _levelsSegmentsController = levelsSegmentsController;
    private readonly SceneRoutinesRunner _routinesRunner = routinesRunner;
    private ILevelSegment? _currentLevelSegment;
    private Routine? _scan;
    private int _request;
    private GridFit _fit;

    public event Action? ScanCompleted;

    public bool IsScanned { get; private set; }

    public PathFinder PathFinder => _pathFinder;

    public void Initialize()
    {
        IsScanned = false;
        _pathFinder.Restore();
        _levelsSegmentsController.LevelSegmentLoaded += OnLevelSegmentLoaded;
        _levelsSegmentsController.LevelSegmentUnloaded += OnLevelSegmentUnloaded;
    }

    public void Dispose()
    {
        _levelsSegmentsController.LevelSegmentLoaded -= OnLevelSegmentLoaded;
        _levelsSegmentsController.LevelSegmentUnloaded -= OnLevelSegmentUnloaded;
    }

    public void Scan(ILevelSegment levelSegment, LevelSegmentGraph levelSegmentGraph)
    {
        _currentLevelSegment = levelSegment;
        var rotation = Rotation.ToEuler(levelSegmentGraph.Rotation);
        var euler = new Vector3(
            Rotation.Wrap360(rotation.X),
            Rotation.Wrap360(rotation.Y),
            Rotation.Wrap360(rotation.Z)
        );
        var size = levelSegmentGraph.Size;
        var nodeSize = _pathFinder.Graph.NodeSize;
        _fit = new GridFit(
            levelSegmentGraph.Position,
            euler,
            (int)(size.X / nodeSize),
            (int)(size.Y / nodeSize)
        );
        BreakScan(false);
        // A running scan reads the grid's size as it goes: a new size under it would run it past
        // its nodes, so the fit waits for that scan to end.
        if (!_pathFinder.IsScanning)
            Fit();
        _scan = _routinesRunner.RunRoutine(ScanRoutine(++_request));
    }

    /// <summary>Forgets the scan and gives the grid its authored place and size again.</summary>
    public void BreakScan(bool force)
    {
        if (!IsScanned && !force)
            return;
        IsScanned = false;
        _pathFinder.Restore();
    }

    private IEnumerator ScanRoutine(int request)
    {
        if (_pathFinder.IsScanning)
        {
            while (_pathFinder.IsScanning)
                yield return null;
            yield return null;
            // Dropping that scan gives the grid its authored place back: fit it again after.
            BreakScan(false);
            Fit();
            yield return null;
        }
        do
        {
            var steps = _pathFinder.ScanAsync();
            while (steps.MoveNext())
                yield return null;
        } while (_pathFinder.IsScanning);
        // A later request drops this scan when it ends: the grid it covered is not the one asked for.
        if (request != _request)
            yield break;
        IsScanned = true;
        _scan = null;
        ScanCompleted?.Invoke();
    }

    private void Fit() => _pathFinder.Graph.Fit(_fit.Center, _fit.Rotation, _fit.Width, _fit.Depth);

    private void OnLevelSegmentLoaded(ILevelSegment segment)
    {
        if (ReferenceEquals(segment, _currentLevelSegment))
            return;
        BreakScan(false);
        _currentLevelSegment = null;
    }

    private void OnLevelSegmentUnloaded(ILevelSegment segment)
    {
        if (!ReferenceEquals(segment, _currentLevelSegment))
            return;
        BreakScan(false);
        _currentLevelSegment = null;
    }
}

/// <summary>
/// Where the grid goes over a segment. A type of the game's own, compiled ahead with it: as a tuple
/// of positions and counts its code waited for the first level's load to be compiled.
/// </summary>
internal readonly record struct GridFit(Vector3 Center, Vector3 Rotation, int Width, int Depth);
