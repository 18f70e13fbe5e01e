/*
 * Lets a pooled object act as a limb that can be pushed, hung from another limb, recoloured and
 * faded out. OnCreate gathers the body, joint, colliders and renderers that the other methods work
 * on, so it has to run before them. Enabling leaves the limb kinematic with its colliders off, and
 * ActivateRagdoll sets it loose. StartDisappear fades it and deactivates the owner, whereupon
 * OnDisable clears its looks and tween and raises Disabled. Looks go through PartLooks, and fades
 * are tagged with this component so that they can be cancelled.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Explosions;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Tweens;

namespace _project.Enemies.Dismember;

using Damage = _project.Damage.Damage;

/// <summary>
/// A torn-off limb, pooled per template. A hit only pushes it; it lies for its life time, fades
/// for a second and is deactivated, which hands it back to its pool.
/// </summary>
public sealed class DedidiSeparatedPart : Component, IDamageable, IDestroyable
{
    public const float DisappearDuration = 1f;

    private static readonly ExplosionApplyDamageProcess ExplosionPush = new();

    private readonly List<Collider> _colliders = [];
    private readonly List<Renderer> _renderers = [];
    private Rigidbody? _rigidbody;
    private Joint? _joint;

    public event Action<SceneObject>? Disabled;

    public float ImpactCoefficient { get; init; } = 1f;

    public float BlockDamage { get; init; } = 0.5f;

    public float BlockStamina { get; init; } = 1f;

    /// <summary>
    /// Filled by OnCreate, which throws when the object has no body, so the null-forgiving read
    /// holds from then on.
    /// </summary>
    public Rigidbody Rigidbody => _rigidbody!;

    public Joint? Joint => _joint;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public bool CanTakeDamage => Owner.ActiveInHierarchy;

    public int Layer => Owner.Layer;

    public float DamageMultiplier => 1f;

    public IProtector? Protector => null;

    IDamageable? IDamageable.Owner => null;

    /// <summary>None: a hit on a limb shows no effect.</summary>
    public IHitEffect? HitEffect => null;

    public EEffectType HitEffectType => EEffectType.None;

    public EDamageType HitEffectDamageType => EDamageType.None;

    public string? HitSoundGroup => null;

    public void Hit(Damage damage)
    {
        // The explosion process gets the body and the damage but not ImpactCoefficient; that
        // factor scales the push in the other branch.
        if (damage.Type == EDamageType.Explosion)
            AddForceByExplosion(damage);
        else
            AddForceAtPosition(
                damage.Direction * damage.ImpactForce,
                damage.HitPoint,
                damage.ImpactForceMode
            );
    }

    public void AddForceByExplosion(Damage damage) => ExplosionPush.Process(Rigidbody, damage);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode forceMode) =>
        Rigidbody.AddForceAtPosition(force * ImpactCoefficient, position, forceMode);

    /// <summary>Flies on as the part's body moved.</summary>
    public void ConfigureRigidbody(Rigidbody rigidbody)
    {
        Rigidbody.Mass = rigidbody.Mass;
        Rigidbody.Velocity = rigidbody.Velocity;
        Rigidbody.AngularVelocity = rigidbody.AngularVelocity;
    }

    /// <summary>Draws the limb in another mesh of the same part, as the body it came off wore it.</summary>
    public void Wear(Mesh mesh)
    {
        foreach (var renderer in _renderers)
        {
            if (renderer is MeshRenderer rigid)
                rigid.SharedMesh = mesh;
        }
    }

    /// <summary>Takes the part's materials, so the limb looks as the part did, alive and whole.</summary>
    public void CloneMaterials(IReadOnlyList<Renderer> partRenderers)
    {
        PartLooks.Reset(_renderers);
        if (partRenderers.Count > 0)
        {
            // The part's first renderer stands for the whole part: its materials and tints go to
            // each renderer of the limb. With an empty list the limb keeps the materials it
            // already has.
            var shared = partRenderers[0].Materials;
            foreach (var renderer in _renderers)
                renderer.Materials = shared;
            PartLooks.TakeTints(_renderers, partRenderers[0]);
        }
        SetGray(false);
        PartLooks.SetOpacity(_renderers, 1f);
    }

    public void SetGray(bool isGray) => PartLooks.SetGray(_renderers, isGray ? 1f : 0f);

    public void SetOpacity(float value, float duration, Action? onCompleted)
    {
        // Stops a fade still running on this limb, which would otherwise go on overwriting the
        // opacity set here.
        Tweening.Kill(this);
        if (duration <= 0f)
        {
            PartLooks.SetOpacity(_renderers, value);
            onCompleted?.Invoke();
            return;
        }
        PartLooks.FadeTo(_renderers, value, duration, this, onCompleted);
    }

    /// <summary>Without a parent limb it flies free; with one it hangs from that limb's body.</summary>
    public void AttachTo(DedidiSeparatedPart? parent)
    {
        if (parent is null)
        {
            Release();
            return;
        }
        // A joint that is missing, broken or disabled cannot hold the limb, so a new one takes its
        // place, and the old component is destroyed first if it still exists.
        if (_joint is null || _joint.IsBroken || !_joint.Enabled)
        {
            if (_joint.IsAlive())
                SceneObject.Destroy(_joint);
            _joint = Owner.Add(
                new BallJoint
                {
                    SwingLimit = 60f,
                    TwistMin = -30f,
                    TwistMax = 30f,
                }
            );
        }
        // Release leaves the break force at 0, so a reused joint needs it raised again before it
        // takes a new body, or the link would not hold.
        _joint.BreakForce = float.PositiveInfinity;
        _joint.ConnectedBody = parent.Rigidbody;
    }

    /// <summary>Unless forced, a limb keeps hanging from a parent limb that is still out.</summary>
    public void Detach(bool forceDetach)
    {
        // Without a joint, or with one that is connected to no body, there is nothing to let go.
        if (_joint is not { ConnectedBody: { } connected })
            return;
        if (!forceDetach && connected.IsAlive() && connected.Owner.ActiveInHierarchy)
            return;
        Release();
    }

    /// <summary>
    /// The limb turns gray even when Detach leaves it hanging from its parent.
    /// </summary>
    public void MarkAsDetach(bool forceDetach)
    {
        Detach(forceDetach);
        SetGray(true);
    }

    public void ActivateRagdoll()
    {
        SetKinematic(false);
        SetCollidersState(true);
    }

    public void SetRagdollEnabled(bool isEnabled) => SetCollidersState(isEnabled);

    public void SetCollidersState(bool isActive)
    {
        foreach (var collider in _colliders)
            collider.Enabled = isActive;
    }

    public void SetKinematic(bool isKinematic) => Rigidbody.IsKinematic = isKinematic;

    public void StartDisappear() =>
        SetOpacity(
            0f,
            DisappearDuration,
            () =>
            {
                // The limb may have been destroyed during the fade, so that is checked before its
                // owner is touched.
                if (this.IsAlive())
                    Owner.SetActive(false);
            }
        );

    protected override void OnCreate()
    {
        _rigidbody = Owner.GetComponent<Rigidbody>();
        if (_rigidbody is null)
            throw new InvalidOperationException(
                $"DedidiSeparatedPart->OnCreate: '{Name}' has no rigid body"
            );
        _joint = Owner.GetComponent<Joint>();
        Owner.GetComponentsInChildren(_colliders, true);
        Owner.GetComponentsInChildren(_renderers, true);
    }

    /// <summary>
    /// Keeps a limb fresh from the pool still and without collisions until ActivateRagdoll is
    /// called.
    /// </summary>
    protected override void OnEnable()
    {
        SetCollidersState(false);
        SetKinematic(true);
    }

    protected override void OnDisable()
    {
        // Speeds are cleared so that the next use does not start with the old motion; a kinematic
        // body is left as it is.
        if (!Rigidbody.IsKinematic)
        {
            Rigidbody.Velocity = Vector3.Zero;
            Rigidbody.AngularVelocity = Vector3.Zero;
        }
        PartLooks.Reset(_renderers);
        Tweening.Kill(this);
        // Raised last, so listeners receive a limb whose looks and tween are already cleared.
        Disabled?.Invoke(Owner);
    }

    private void Release()
    {
        if (_joint is null)
            return;
        _joint.ConnectedBody = null;
        _joint.BreakForce = 0f;
    }
}
