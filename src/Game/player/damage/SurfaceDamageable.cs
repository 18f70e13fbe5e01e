using _project.Damage.Effects;
using Cordon.Engine.Objects;

namespace _project.Damage;

/// <summary>Static level geometry: stops or weakens shots and shows its impact, losing nothing.</summary>
public sealed class SurfaceDamageable : Component, IDamageable
{
    /// <summary>The share of a passing shot's damage that the surface stops.</summary>
    public float BlockDamage { get; init; } = 0.5f;

    /// <summary>What a passing shot spends here; the default ends every shot at the surface.</summary>
    public float BlockStamina { get; init; } = float.MaxValue;

    public HitEffectConfig? HitEffectConfig { get; init; }

    public bool CanTakeDamage => true;

    public int Layer => Owner.Layer;

    public float DamageMultiplier => 1f;

    public IProtector? Protector => null;

    IDamageable? IDamageable.Owner => null;

    public IHitEffect? HitEffect => HitEffectConfig;

    public void Hit(Damage damage) { }

    /// <summary>Kept for callers that set it; a surface's effect comes from its config alone.</summary>
    public void SetEffectType(EEffectType type) { }
}
