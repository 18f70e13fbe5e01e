using Cordon.Engine.Objects;

namespace _project.Damage;

/// <summary>
/// Base of scene components that take hits; the layer is its own object's. A component's
/// <c>Owner</c> is its scene object, so the damage owner is reached through the interface and
/// written as <see cref="DamageOwner"/>.
/// </summary>
public abstract class DamageableComponent : Component, IDamageable
{
    public abstract bool CanTakeDamage { get; }

    public virtual int Layer => Owner.Layer;

    public abstract float BlockDamage { get; }

    public abstract float BlockStamina { get; }

    public abstract float DamageMultiplier { get; }

    public abstract IProtector? Protector { get; }

    public abstract IDamageable? DamageOwner { get; }

    IDamageable? IDamageable.Owner => DamageOwner;

    public abstract IHitEffect? HitEffect { get; }

    public abstract void Hit(Damage damage);
}
