using _project.Damage;

namespace _project.Levels.Segments;

/// <summary>
/// Beside a follow point: what a zombie that ends its route there attacks instead of the player.
/// </summary>
public interface IDamageableAttackPoint
{
    IDamageable Damageable { get; }
}
