using System.Numerics;
using _project.Damage;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace _project.Levels.Destructibles;

using Damage = _project.Damage.Damage;

/// <summary>A separately pushed piece of a props, or a loose piece on its own; it takes pushes, never damage.</summary>
public sealed class PropsPart : Component, IPropsDamageable
{
    private Rigidbody? _rigidbody;
    private Props? _props;

    /// <summary>Pushed with its props' forces instead of its own.</summary>
    public bool HasDifferentDamageEffect { get; init; }

    public float UpForce { get; init; } = 5f;

    public float Torque { get; init; } = 5f;

    public Props? ParentProps => _props;

    public bool CanTakeDamage => Owner.ActiveInHierarchy;

    public int Layer => Owner.Layer;

    public float BlockDamage => _props?.DamageResistanceConfig?.BlockDamage ?? float.MaxValue;

    public float BlockStamina => _props?.DamageResistanceConfig?.BlockStamina ?? float.MaxValue;

    public float DamageMultiplier => 1f;

    public IProtector? Protector => null;

    IDamageable? IDamageable.Owner => null;

    public IHitEffect? HitEffect => null;

    public void Hit(Damage damage)
    {
        if (_rigidbody is null)
            return;
        // A loose piece with no props above it has only its own forces to go by.
        var (up, torque) =
            HasDifferentDamageEffect && _props is not null
                ? (_props.UpForce, _props.Torque)
                : (UpForce, Torque);
        var push = damage.Direction * damage.ImpactForce;
        _rigidbody.AddForce(Vector3.UnitY * up, damage.ImpactForceMode);
        _rigidbody.AddForceAtPosition(push, damage.HitPoint, damage.ImpactForceMode);
        PropsPush.Spin(_rigidbody, push, torque);
    }

    protected override void OnCreate()
    {
        _rigidbody = Owner.GetComponent<Rigidbody>();
        _props = Transform.Parent?.Owner.GetComponentInParent<Props>(true);
    }

    protected override void OnDisable() => PropsPush.Still(_rigidbody);
}
