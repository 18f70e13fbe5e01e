namespace _project.Levels.Destructibles;

/// <summary>The share of a bullet's damage and the bullet stamina that a props absorbs.</summary>
public sealed record PropsDamageResistanceConfig
{
    public float BlockDamage { get; init; } = 0.5f;

    public float BlockStamina { get; init; } = 1f;
}
