using System.Numerics;
using _project.Damage;
using _project.Damage.Raycasts;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace _project.Weapons.Configs;

/// <summary>What one pellet or projectile of a gun is; immutable, so a copy is the record itself.</summary>
public sealed record BulletConfig : IBulletCastSettings
{
    public LayerMask HitMask { get; init; }

    /// <summary>Layers of damageable targets; automatic shooting fires only at these.</summary>
    public LayerMask DamageMask { get; init; }

    public float RaycastDistance { get; init; }

    public float Speed { get; init; }

    public float Radius { get; init; }

    public Vector2 RadiusRange { get; init; }

    public bool ImmediatelyForFirstHit { get; init; }

    public float ImpactForce { get; init; }

    public ForceMode ImpactForceMode { get; init; }

    public float Damage { get; init; }

    public DamageMultiplierData DamageMultiplier { get; init; } = new();

    /// <summary>Penetration budget; each target passed spends its block stamina.</summary>
    public float Stamina { get; init; }

    public BulletConfig ApplyUpgrade(GunUpgradeConfig upgrade) =>
        this with
        {
            Damage = upgrade.Damage,
        };

    /// <summary>Damage of one pellet: every pellet draws its own multiplier.</summary>
    public float DrawDamage() => Damage * DamageMultiplier.GetRandomValue();
}
