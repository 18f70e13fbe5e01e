using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Segments;

/// <summary>Where a spawner's zombies appear, and the route they walk towards the player.</summary>
public sealed class DedidiSpawnArea : Component
{
    private readonly List<FollowPoint> _followPoints = [];
    private ZoneGizmo? _zone;
    private bool _collected;

    /// <summary>Parent of the route points, walked in hierarchy order.</summary>
    public Transform? ZombiesPathPointsContainer { get; init; }

    public IReadOnlyList<FollowPoint> FollowPoints
    {
        get
        {
            Collect();
            return _followPoints;
        }
    }

    /// <summary>
    /// A point of the zone along the world axes, at the area's own height. Points of a sphere
    /// come from the ball, so they gather towards the middle. Without a zone, the area's position.
    /// </summary>
    public Vector3 GetRandomPoint()
    {
        Collect();
        var position = Transform.Position;
        if (_zone is not { } zone)
            return position;
        float x,
            z;
        if (zone.Type == ZoneGizmo.ZoneType.Cube)
        {
            var size = zone.Size;
            x = Rng.Range(-size.X / 2f, size.X / 2f);
            z = Rng.Range(-size.Z / 2f, size.Z / 2f);
        }
        else
        {
            var ball = Rng.InsideUnitSphere * zone.Radius;
            x = ball.X;
            z = ball.Z;
        }
        return new Vector3(position.X + x, position.Y, position.Z + z);
    }

    protected override void OnCreate() => Collect();

    protected override void OnDestroy() => _followPoints.Clear();

    private void Collect()
    {
        if (_collected)
            return;
        _collected = true;
        _zone = GetComponent<ZoneGizmo>();
        if (ZombiesPathPointsContainer is { } container)
            Hierarchy.Collect(container.Owner, _followPoints);
    }
}
