using Cordon.Engine.Objects;

namespace _project.Damage;

/// <summary>
/// An extra collider of a damageable body: answers for the first damageable above it, which
/// owns it, so the applier always sends the hit on to that body.
/// </summary>
public sealed class DamageablePart : Component, IDamageable
{
    private IDamageable? _damageable;
    private bool _isInitialized;

    // A part with nothing above it is an authoring slip; it answers as a target that takes nothing.
    public bool CanTakeDamage => GetDamageable(false)?.CanTakeDamage ?? false;

    public int Layer => Owner.Layer;

    public float BlockDamage => GetDamageable(false)?.BlockDamage ?? 0f;

    public float BlockStamina => GetDamageable(false)?.BlockStamina ?? 0f;

    public float DamageMultiplier => GetDamageable(false)?.DamageMultiplier ?? 1f;

    public IProtector? Protector => GetDamageable(false)?.Protector;

    IDamageable? IDamageable.Owner => GetDamageable(false);

    public IHitEffect? HitEffect => GetDamageable(false)?.HitEffect;

    /// <summary>Nothing: the applier never hits a part whose owner can take damage.</summary>
    public void Hit(Damage damage) { }

    /// <summary>A failed lookup is not retried unless forced.</summary>
    public IDamageable? GetDamageable(bool force)
    {
        if (force || (!_isInitialized && _damageable is null))
        {
            _damageable = Transform.Parent?.Owner.GetComponentInParent<IDamageable>(true);
            _isInitialized = true;
        }
        return _damageable;
    }
}
