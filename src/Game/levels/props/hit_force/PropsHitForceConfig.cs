using _project.Damage;

namespace _project.Levels.Destructibles;

/// <summary>Which hit kinds push a props' extra bodies, and how the push falls off with distance.</summary>
public sealed record PropsHitForceConfig
{
    public EDamageType DamagesTypes { get; init; } = EDamageType.None;

    public float PartDamageRadius { get; init; } = 0.4f;

    public float PartDamageImpactFactor { get; init; } = 4f;

    public float UpForce { get; init; } = 5f;

    public float Torque { get; init; } = 5f;
}
