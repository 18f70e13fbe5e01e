/*
 * Accepts every hit at its unscaled damage and keeps no health, so it never breaks or stops taking
 * hits.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;

namespace _project.Damage;

/// <summary>A stand-alone target that only logs what it takes.</summary>
public sealed class DummyDamageable : Component, IDamageable
{
    public bool CanTakeDamage => true;

    public int Layer => Owner.Layer;

    public float BlockDamage => 0f;

    public float BlockStamina => 0f;

    public float DamageMultiplier => 1f;

    public IProtector? Protector => null;

    /// <summary>
    /// With neither owner nor protector, GetRealDamageable returns this object itself, so its own
    /// Hit runs.
    /// </summary>
    IDamageable? IDamageable.Owner => null;

    public IHitEffect? HitEffect => null;

    public void Hit(Damage damage) => Log.Info($"DummyDamageable->Hit: {Owner.Name}: {damage}");
}
