using Cordon.Engine.Objects;

namespace _project.Levels.Segments;

/// <summary>
/// Opens the door of the segment that a wave rises behind, the moment the wave comes and before
/// its first zombie stands: what waits there is hidden until then.
/// </summary>
public sealed class WaveDoor : Component
{
    /// <summary>How near the wave's spawn a door's hinge stands to be the one it opens.</summary>
    public float Reach { get; init; } = 1.5f;

    private DedidiSpawner? _spawner;

    protected override void OnCreate()
    {
        _spawner = GetComponent<DedidiSpawner>();
        if (_spawner is not null)
            _spawner.Activated += OnActivated;
    }

    protected override void OnDestroy()
    {
        if (_spawner is not null)
            _spawner.Activated -= OnActivated;
    }

    /// <summary>The segment's door nearest the spawn, within reach; none for a doorway that stands open.</summary>
    public BurstDoor? Door()
    {
        var segment = GetComponentInParent<LevelSegment>();
        if (segment is null)
            return null;
        var at = Transform.Position;
        return segment
            .Owner.GetComponentsInChildren<BurstDoor>()
            .Where(door => System.Numerics.Vector3.Distance(door.Transform.Position, at) <= Reach)
            .MinBy(door => System.Numerics.Vector3.Distance(door.Transform.Position, at));
    }

    private void OnActivated() => Door()?.Open();
}
