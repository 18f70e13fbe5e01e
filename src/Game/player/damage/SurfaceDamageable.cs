using _project.Damage.Effects;
using Cordon.Engine.Objects;

namespace _project.Damage;

/// <summary>Static level geometry: stops or weakens shots and shows its impact, losing nothing.</summary>
public sealed class SurfaceDamageable : Component, IDamageable
{
    public float BlockDamageShare { get; init; } = 0.5f;

    public float BlockStaminaCost { get; init; } = float.MaxValue;

    public HitEffectConfig? HitEffectConfig { get; init; }

    public bool CanTakeDamage => true;

    public int Layer => Owner.Layer;

    public float BlockDamage => BlockDamageShare;

    public float BlockStamina => BlockStaminaCost;

    public float DamageMultiplier => 1f;

    public IProtector? Protector => null;

    IDamageable? IDamageable.Owner => null;

    public IHitEffect? HitEffect => HitEffectConfig;

    public void Hit(Damage damage) { }

    /// <summary>Kept for callers that set it; a surface's effect comes from its config alone.</summary>
    public void SetEffectType(EEffectType type) { }
}
