using System.Collections;
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Navigation;

/// <summary>
/// The level's grid path finder. Paths are asked for with <see cref="StartPath"/> and answered on a
/// later frame, after any scan under way has finished. The last enabled path finder is the one
/// <see cref="Seeker"/>s use.
/// </summary>
public sealed class PathFinder : Component
{
    private readonly GridSearch search = new();
    private readonly List<Request> requests = [];
    private Action? answer;
    private int nextId;

    private readonly record struct Request(
        int Id,
        int Frame,
        Vector3 Start,
        Vector3 End,
        Action<PathResult> Callback
    );

    public required GridGraphSettings Settings { get; init; }

    public GridGraph Graph { get; private set; } = null!;

    public bool IsScanning { get; private set; }

    public bool IsScanned => Graph.IsScanned;

    /// <summary>Raised when a scan has run to its end.</summary>
    public event Action? ScanCompleted;

    public static PathFinder? ActiveIn(Runtime runtime) =>
        runtime.TryGetSystem<Slot>(out var slot) && slot.Finder.IsAlive() ? slot.Finder : null;

    protected override void OnCreate() => Graph = new GridGraph(Settings);

    protected override void OnEnable()
    {
        Runtime.System(static _ => new Slot()).Finder = this;
        answer ??= Answer;
        Runtime.Hooks.Add(FramePhase.Update, answer);
    }

    protected override void OnDisable()
    {
        Runtime.Hooks.Remove(FramePhase.Update, answer!);
        IsScanning = false;
        if (Runtime.TryGetSystem<Slot>(out var slot) && ReferenceEquals(slot.Finder, this))
            slot.Finder = null;
    }

    /// <summary>Scans the whole grid now.</summary>
    public void Scan()
    {
        var steps = ScanAsync();
        while (steps.MoveNext()) { }
    }

    /// <summary>Scans a batch of nodes per frame on this component's routine.</summary>
    public void StartScan() => StartRoutine(ScanOverFrames());

    /// <summary>
    /// The scan as steps, each yielding the share done; a caller that waits a frame between steps
    /// spreads it over frames. <see cref="IsScanning"/> holds from the first step to the last.
    /// </summary>
    public IEnumerator<float> ScanAsync()
    {
        IsScanning = true;
        var steps = Graph.Scan(PhysicsWorld.Of(Runtime));
        try
        {
            while (steps.MoveNext())
                yield return steps.Current;
        }
        finally
        {
            IsScanning = false;
        }
        if (Graph.IsScanned)
            ScanCompleted?.Invoke();
    }

    /// <summary>Drops the scan and gives the graph its authored place and size again.</summary>
    public void Restore() => Graph.Restore();

    /// <summary>Asks for a path; the answer comes on a later frame. The returned number cancels it.</summary>
    public int StartPath(Vector3 start, Vector3 end, Action<PathResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var id = ++nextId;
        requests.Add(new Request(id, Runtime.Time.FrameCount, start, end, callback));
        return id;
    }

    public void Cancel(int id)
    {
        for (var i = 0; i < requests.Count; i++)
        {
            if (requests[i].Id == id)
            {
                requests.RemoveAt(i);
                return;
            }
        }
    }

    private IEnumerator ScanOverFrames()
    {
        var steps = ScanAsync();
        while (steps.MoveNext())
            yield return null;
    }

    private void Answer()
    {
        if (IsScanning || requests.Count == 0)
            return;
        var frame = Runtime.Time.FrameCount;
        // Requests made during this walk wait for the next frame.
        var due = 0;
        while (due < requests.Count && requests[due].Frame < frame)
            due++;
        for (var i = 0; i < due && requests.Count > 0; i++)
        {
            var request = requests[0];
            requests.RemoveAt(0);
            var result = search.Find(Graph, request.Start, request.End);
            try
            {
                request.Callback(result);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "PathFinder->StartPath callback");
            }
        }
    }

    private sealed class Slot
    {
        public PathFinder? Finder;
    }
}
