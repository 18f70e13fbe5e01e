using System.Numerics;
using Cordon.Engine.Physics;

namespace _project.Damage;

/// <summary>
/// One hit of any kind. A value: the applier scales its own copy, so a caller's record never
/// changes, and the planned and the applied form of one hit share <see cref="Id"/>.
/// </summary>
public readonly record struct Damage
{
    // Process-wide and never reset: a hit planned before a host restart must not share an id with
    // one planned after it, since damage-number groups key on it.
    private static int lastId = int.MinValue;

    public Damage(
        int damagerId,
        float damageTime,
        Vector3 origin,
        Vector3 direction,
        Vector3 hitPoint,
        Vector3 hitNormal,
        float damageValue,
        float impactForce,
        ForceMode impactForceMode,
        EDamageType damageType
    )
    {
        Id = NextId();
        DamagerId = damagerId;
        DamageTime = damageTime;
        Origin = origin;
        Direction = direction;
        HitPoint = hitPoint;
        Normal = hitNormal;
        DamageAmount = damageValue;
        ImpactForce = impactForce;
        ImpactForceMode = impactForceMode;
        Type = damageType;
    }

    public int Id { get; init; }

    /// <summary>Instance id of the source: hits of one damager on one target sum into one number.</summary>
    public int DamagerId { get; init; }

    /// <summary>Game time at which the hit lands; the planning time for a hit without travel.</summary>
    public float DamageTime { get; init; }

    public Vector3 Origin { get; init; }

    /// <summary>For an explosion its length is the push radius, which the physics push reads back.</summary>
    public Vector3 Direction { get; init; }

    public Vector3 HitPoint { get; init; }

    public Vector3 Normal { get; init; }

    public float DamageAmount { get; init; }

    public float ImpactForce { get; init; }

    public ForceMode ImpactForceMode { get; init; }

    public EDamageType Type { get; init; }

    public override int GetHashCode() => Id;

    private static int NextId() => Interlocked.Increment(ref lastId);
}
