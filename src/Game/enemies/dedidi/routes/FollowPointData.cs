using System.Numerics;
using _project.Player.Actor;

namespace _project.Enemies;

/// <summary>
/// One route point as a zombie walks it: the position is drawn once, so a point that randomises
/// inside its zone gives each zombie its own spot. Equal only to a copy of itself.
/// </summary>
public readonly record struct FollowPointData(
    IFollowPoint FollowPoint,
    Vector3 Position,
    Quaternion Rotation
)
{
    public FollowPointData(IFollowPoint followPoint)
        : this(followPoint, followPoint.GetPointPosition(), followPoint.Rotation) { }

    public bool Equals(FollowPointData other) =>
        ReferenceEquals(FollowPoint, other.FollowPoint)
        && Position == other.Position
        && Rotation == other.Rotation;

    public override int GetHashCode() => HashCode.Combine(FollowPoint, Position, Rotation);
}
