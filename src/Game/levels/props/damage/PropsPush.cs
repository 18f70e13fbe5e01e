using System.Numerics;
using _project.Damage;
using _project.Damage.Explosions;
using Cordon.Engine.Physics;

namespace _project.Levels.Destructibles;

using Damage = _project.Damage.Damage;

/// <summary>The pushes a hit gives a props' bodies, shared by the props, its parts and its hit force.</summary>
public static class PropsPush
{
    private static readonly ExplosionApplyDamageProcess ExplosionPush = new();

    public static bool IsExplosion(Damage damage) => damage.Type == EDamageType.Explosion;

    public static void Explosion(Rigidbody body, Damage damage) =>
        ExplosionPush.Process(body, damage);

    /// <summary>How far the hit landed from the body's first collider; 0 for a body without one.</summary>
    public static float DistanceToHit(Rigidbody body, Vector3 hitPoint)
    {
        var collider = body.Owner.GetComponentInChildren<Collider>(true);
        return collider is null ? 0f : Vector3.Distance(hitPoint, collider.ClosestPoint(hitPoint));
    }

    /// <summary>The two pushes at the hit point: against the surface, and from the hit through the body.</summary>
    public static void AtHitPoint(Rigidbody body, Damage damage, float force)
    {
        body.AddForceAtPosition(-damage.Normal * force, damage.HitPoint, damage.ImpactForceMode);
        body.AddForceAtPosition(
            (body.Position - damage.HitPoint) * force,
            damage.HitPoint,
            damage.ImpactForceMode
        );
    }

    /// <summary>
    /// A spin about the body's own up axis: the push flattened onto the plane across that axis and
    /// turned a quarter about the vertical, so a sideways hit sets the body turning.
    /// </summary>
    public static void Spin(Rigidbody body, Vector3 push, float torque)
    {
        var up = body.Transform.Up;
        if (up.LengthSquared() >= float.Epsilon)
        {
            var onAxis = Vector3.Dot(push, up) / up.LengthSquared();
            push -= up * onAxis;
        }
        var turned = Vector3.Transform(
            push,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f)
        );
        body.AddTorque(turned * torque, ForceMode.Force);
    }

    public static void Still(Rigidbody? body)
    {
        if (body is null || body.IsKinematic)
            return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
