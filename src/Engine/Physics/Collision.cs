using System.Numerics;

namespace Cordon.Engine.Physics;

/// <summary>One point where two colliders touch; the normal points from the other collider towards the one that hears.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>
/// Two colliders touching, told to one of them. One instance is reused for every call, so nothing
/// is allocated per contact: read it inside the callback.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts = new ContactPoint[4];

    /// <summary>The collider that heard.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The collider it touches.</summary>
    public Collider Other { get; private set; } = null!;

    public Rigidbody? OtherRigidbody => Other.AttachedRigidbody;

    /// <summary>The other's velocity seen from this collider's body.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The push the solver gave in the last step, along the first contact's normal.</summary>
    public Vector3 Impulse { get; private set; }

    public int ContactCount { get; private set; }

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount
            ? contacts[index]
            : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Set(
        Collider collider,
        Collider other,
        Vector3 relativeVelocity,
        Vector3 impulse,
        ReadOnlySpan<ContactPoint> points
    )
    {
        Collider = collider;
        Other = other;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
        ContactCount = Math.Min(points.Length, contacts.Length);
        points[..ContactCount].CopyTo(contacts);
    }
}
