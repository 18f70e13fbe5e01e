using _project.Damage;

namespace _project.Levels.Segments;

/// <summary>
/// Beside a follow point: what a zombie that ends its route there attacks instead of the player.
/// </summary>
public interface IDamageableAttackPoint
{
    /// <summary>None while there is nothing to strike yet; the zombie then strikes the player.</summary>
    IDamageable? Damageable { get; }
}
