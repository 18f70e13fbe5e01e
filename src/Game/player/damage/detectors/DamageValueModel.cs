using System.Numerics;

namespace _project.Damage.Detectors;

/// <summary>One floating damage number.</summary>
public readonly record struct DamageValueModel(
    int DamageId,
    EDamageType DamageType,
    Vector3 Position,
    float DamageAmount,
    float DamageMultiplier
)
{
    public DamageValueModel(
        int damageId,
        Vector3 position,
        float damageAmount,
        float damageMultiplier,
        EDamageType damageType
    )
        : this(damageId, damageType, position, damageAmount, damageMultiplier) { }

    /// <summary>The multiplier is read now: a random one is a fresh draw, not the one that scaled the hit.</summary>
    public DamageValueModel(IDamageable damageable, Damage damage)
        : this(
            damage.Id,
            damage.Type,
            damage.HitPoint,
            damage.DamageAmount,
            damageable.DamageMultiplier
        ) { }
}
