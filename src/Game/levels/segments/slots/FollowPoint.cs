using System.Numerics;
using _project.Player.Actor;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Levels.Segments;

/// <summary>
/// A point of a route: a zombie's way to the player, a slot's approach, a checkpoint's fire
/// point. With a zone beside it, it may stand for any point of the zone.
/// </summary>
public sealed class FollowPoint : Component, IFollowPoint
{
    private ZoneGizmo? _zone;
    private bool _zoneLooked;

    public bool RandomizeByGizmos { get; init; }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>A new point of the zone on every call, at the point's own height.</summary>
    public Vector3 GetPointPosition()
    {
        if (!RandomizeByGizmos || Zone is not { } zone)
            return Position;
        Vector3 offset;
        if (zone.Type == ZoneGizmo.ZoneType.Cube)
        {
            var size = zone.Size;
            offset = new Vector3(
                Rng.Range(-size.X / 2f, size.X / 2f),
                0f,
                Rng.Range(-size.Z / 2f, size.Z / 2f)
            );
        }
        else
        {
            var disc = Rng.InsideUnitCircle * zone.Radius;
            offset = new Vector3(disc.X, 0f, disc.Y);
        }
        return Position + offset;
    }

    private ZoneGizmo? Zone
    {
        get
        {
            if (!_zoneLooked)
            {
                _zone = GetComponent<ZoneGizmo>();
                _zoneLooked = true;
            }
            return _zone;
        }
    }
}
