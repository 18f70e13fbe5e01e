using System.Collections;
using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Routines;

namespace _project.Levels.Segments;

/// <summary>
/// Builds template segments under one parent, each placed so that its entry point lands on the
/// exit of the one built before it.
/// </summary>
public sealed class LevelBuilderByTemplates : IInitializable
{
    private readonly Transform _root;
    private readonly Container _diContainer;
    private readonly SceneRoutinesRunner _routinesRunner;
    private readonly List<LevelSegment> _lastLeveSegments = [];
    private LevelSegment? _lastSegment;
    private Vector3 _lastPartExitPosition;
    private Vector3 _lastPartExitRotation;

    public LevelBuilderByTemplates(
        string viewsParentGroup,
        Container diContainer,
        SceneRoutinesRunner routinesRunner
    )
    {
        _root = new SceneObject(viewsParentGroup).Transform;
        _diContainer = diContainer;
        _routinesRunner = routinesRunner;
    }

    public Transform Root => _root;

    public void Initialize()
    {
        _lastPartExitPosition = _root.Position;
        _lastPartExitRotation = _root.EulerAngles;
    }

    /// <summary>
    /// The callback comes a frame later, once the segment's creation settled. It gets no segment
    /// when the template's tree has no segment on its root; the tree is destroyed then.
    /// </summary>
    public void BuildLevelSegment(Template template, Action<LevelSegment?> callback)
    {
        LevelSegment? segment = null;
        // Placed before it comes alive: its zombie places spawn where they stand as it initialises.
        var instance = _diContainer.InstantiateTemplate(
            template,
            _root,
            root =>
            {
                segment = root.GetComponent<LevelSegment>();
                if (segment is not null)
                    Place(root.Transform, segment);
            }
        );
        if (segment is null)
        {
            SceneObject.Destroy(instance);
            callback(null);
            return;
        }
        // Placed zombies spawn from this call, so the segment must already stand in its place.
        segment.InitializeContainer();
        RecordExit(segment);
        _routinesRunner.RunRoutine(HandOver(segment, callback));
    }

    /// <summary>Destroys the built segments last first, one a frame.</summary>
    public void ClearLevel(Action? callback)
    {
        if (_lastLeveSegments.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        _routinesRunner.RunRoutine(ClearRoutine(callback));
    }

    private IEnumerator HandOver(LevelSegment segment, Action<LevelSegment?> callback)
    {
        yield return null;
        if (segment == null)
        {
            callback(null);
            yield break;
        }
        _lastSegment = segment;
        _lastLeveSegments.Add(segment);
        callback(segment);
    }

    private IEnumerator ClearRoutine(Action? callback)
    {
        for (var i = _lastLeveSegments.Count - 1; i >= 0; i--)
        {
            var segment = _lastLeveSegments[i];
            if (segment == null)
                continue;
            SceneObject.Destroy(segment.Owner);
            yield return null;
        }
        _lastLeveSegments.Clear();
        callback?.Invoke();
    }

    // Only template segments chain: once the last one is gone, the next keeps its authored pose.
    private void Place(Transform transform, LevelSegment segment)
    {
        if (_lastSegment == null)
            return;
        var entry = segment.Beginning ?? transform;
        var entryAngles = entry.EulerAngles;
        var ownAngles = transform.EulerAngles;
        transform.EulerAngles = _lastPartExitRotation - (entryAngles - ownAngles);
        transform.Position += _lastPartExitPosition - entry.Position;
    }

    private void RecordExit(LevelSegment segment)
    {
        if (segment.Transition is not { } exit)
            return;
        _lastPartExitPosition = exit.Transform.Position;
        _lastPartExitRotation = exit.Transform.EulerAngles;
    }
}
