using _project.Damage;
using Cordon.Engine.Objects;

namespace _project.Levels.Segments;

/// <summary>An attack point that names a damageable of the level, a barricade or a car.</summary>
public sealed class DamageableAttackComponent : Component, IDamageableAttackPoint
{
    public required DamageableComponent Target { get; init; }

    public IDamageable Damageable => Target;
}
