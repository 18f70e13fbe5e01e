/*
 * Turns a hit into a change of state, then physics pushes, then an event for listeners such as the
 * breaking module. The root body gets the full force with a lift, while damaged pieces get a force
 * that weakens with distance; explosions take a separate path for both. Creation finds the root
 * body and shows the intact look, and disabling stills that body.
 */
using System.Numerics;
using _project.Damage;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Destructibles;

using Damage = _project.Damage.Damage;

/// <summary>
/// A level object that reacts to fire: the first hit swaps its intact body for the damaged one and
/// lets its bodies loose, and every hit pushes them. Breaking and explosions listen to <see cref="Damaged"/>.
/// </summary>
public sealed class Props : Component, IPropsDamageable
{
    public const float MAIN_DAMAGE_RADIUS = 0.4f;
    public const float MAIN_DAMAGE_IMPACT_KOEF = 4f;

    private PropsDamageResistanceConfig? _damageResistanceConfig;
    private Rigidbody? _rigidbody;
    private bool _isDamaged;

    public delegate void DamagedDelegate(Damage damage);

    public event DamagedDelegate? Damaged;

    public IReadOnlyList<Transform> NotDamaged { get; init; } = [];

    /// <summary>Each piece may carry its own body; one without is left where it stands.</summary>
    public IReadOnlyList<Transform> DamagedPieces { get; init; } = [];

    public HitEffectConfig? HitEffectConfig { get; init; }

    /// <summary>Bodies let loose on the first hit.</summary>
    public IReadOnlyList<Rigidbody> Children { get; init; } = [];

    public float UpForce { get; init; } = 5f;

    public float Torque { get; init; } = 5f;

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public Vector3 Scale => Transform.LocalScale;

    public bool HasDamagedBody => DamagedPieces.Count > 0;

    public bool IsDamaged => _isDamaged;

    public PropsDamageResistanceConfig? DamageResistanceConfig => _damageResistanceConfig;

    public bool CanTakeDamage => Owner.ActiveInHierarchy;

    public int Layer => Owner.Layer;

    /// <summary>
    /// With no resistance config this is float.MaxValue, not the 0.5 that a config holds by
    /// default.
    /// </summary>
    public float BlockDamage => _damageResistanceConfig?.BlockDamage ?? float.MaxValue;

    public float BlockStamina => _damageResistanceConfig?.BlockStamina ?? float.MaxValue;

    public float DamageMultiplier => 1f;

    public IProtector? Protector => null;

    IDamageable? IDamageable.Owner => null;

    public IHitEffect? HitEffect => HitEffectConfig;

    public void Construct(PropsDamageResistanceConfig? damageResistanceConfig = null) =>
        _damageResistanceConfig = damageResistanceConfig;

    public void SetActive(bool isActive) => Owner.SetActive(isActive);

    public void Hit(Damage damage)
    {
        // Comes before the pushes because a kinematic body does not respond to forces, and the
        // damaged pieces are inactive until this shows them.
        SetDamagedState();
        Push(_rigidbody, damage, isMain: true);
        if (HasDamagedBody)
        {
            foreach (var piece in DamagedPieces)
                Push(piece.Owner.GetComponent<Rigidbody>(), damage, isMain: false);
        }
        // Raised last because a listener may break the props and switch it off, which stills the
        // root body.
        Damaged?.Invoke(damage);
    }

    protected override void OnCreate()
    {
        // Falls back to the body its collider is attached to, which may sit on another object.
        // With neither, the field stays null and the root push is skipped.
        _rigidbody =
            Owner.GetComponent<Rigidbody>() ?? Owner.GetComponent<Collider>()?.AttachedRigidbody;
        _isDamaged = false;
        if (HasDamagedBody)
            ShowPieces(damaged: false);
    }

    protected override void OnDisable()
    {
        PropsPush.Still(_rigidbody);
        StopAllRoutines();
    }

    /// <summary>
    /// Runs its changes only once; later hits push bodies that are already loose.
    /// </summary>
    private void SetDamagedState()
    {
        if (_isDamaged)
            return;
        _isDamaged = true;
        if (_rigidbody is not null)
            _rigidbody.IsKinematic = false;
        if (HasDamagedBody)
            ShowPieces(damaged: true);
        foreach (var child in Children)
            child.IsKinematic = false;
    }

    /// <summary>
    /// Flips both lists together, so the intact and damaged looks are never left on at once.
    /// Callers skip it when there are no damaged pieces, so the intact body then stays visible.
    /// </summary>
    private void ShowPieces(bool damaged)
    {
        foreach (var piece in NotDamaged)
            piece.Owner.SetActive(!damaged);
        foreach (var piece in DamagedPieces)
            piece.Owner.SetActive(damaged);
    }

    private void Push(Rigidbody? body, Damage damage, bool isMain)
    {
        if (body is null)
            return;
        // An explosion works out its own push, so the distance falloff, lift and spin below do not
        // apply to it.
        if (PropsPush.IsExplosion(damage))
        {
            PropsPush.Explosion(body, damage);
            return;
        }
        var force = damage.ImpactForce;
        // For a piece 1.0 from the hit, 1.0 / 0.4 is 2.5, cut to 2 and multiplied by 4, so a force
        // of 80 becomes 10. The divisor cannot be 0, as the division runs only beyond one radius.
        if (!isMain)
        {
            var distance = PropsPush.DistanceToHit(body, damage.HitPoint);
            // Whole steps of the radius: a quarter within two radii, an eighth within three.
            if (distance > MAIN_DAMAGE_RADIUS)
                force /= MathF.Truncate(distance / MAIN_DAMAGE_RADIUS) * MAIN_DAMAGE_IMPACT_KOEF;
        }
        else
        {
            // Only the root body is lifted, and the lift does not scale with the hit's force.
            body.AddForce(Vector3.UnitY * UpForce, damage.ImpactForceMode);
        }
        PropsPush.AtHitPoint(body, damage, force);
        PropsPush.Spin(body, -damage.Normal, Torque);
    }
}
