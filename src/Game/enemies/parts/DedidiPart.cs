using System.Numerics;
using _project.Damage;
using _project.Damage.Explosions;
using _project.Enemies.Armors;
using _project.Enemies.Dismember;
using _project.Game.Effects;
using _project.Pools;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Tweens;

namespace _project.Enemies.Parts;

using Damage = _project.Damage.Damage;

/// <summary>
/// A damageable body part of a zombie. A hit only raises <see cref="Hitted"/>: the zombie's parts
/// controller decides what it does to the part, the limb and the zombie.
/// </summary>
public sealed class DedidiPart : Component, IDedidiPart
{
    public delegate void DamageDelegate(DedidiPart part, Damage damage);

    private static readonly ExplosionApplyDamageProcess ExplosionPush = new();

    private readonly DedidiPartModel _model = new();
    private bool _isPlannedToKill;
    private IDedidi? _zombie;
    private DedidiSeparatedPart? _separatedPart;

    public event DamageDelegate? Hitted;

    public event DamageDelegate? Damaged;

    public event DamageDelegate? Destroyed;

    // The damage model's detectors hold parts by the interface; they hear the same destruction.
    private event Action<IDedidiPart, Damage>? DestroyedAsTarget;

    event Action<IDedidiPart, Damage>? IDedidiPart.Destroyed
    {
        add => DestroyedAsTarget += value;
        remove => DestroyedAsTarget -= value;
    }

    /// <summary>The part's own piece of the body, drawn only while the zombie shows its pieces.</summary>
    public SkinnedMeshRenderer? SkinnedMeshRenderer { get; init; }

    /// <summary>Further renderers of the part; accessories worn on it join them while the template is built.</summary>
    public List<Renderer> SubRenderers { get; init; } = [];

    /// <summary>The stump drawn once the part is destroyed with <see cref="EPartDestroyType.Swap"/>.</summary>
    public IReadOnlyList<Renderer> DestroyedSwapRenderers { get; init; } = [];

    /// <summary>
    /// The mesh its torn-off limb is drawn in, when the zombie's look has a limb of its own; none
    /// leaves the limb template's.
    /// </summary>
    public Func<Mesh>? TornMesh { get; set; }

    public required Collider Collider { get; init; }

    public IReadOnlyList<Collider> SubColliders { get; init; } = [];

    /// <summary>The part's ragdoll body; a part riding another's body (a hand) has none.</summary>
    public Rigidbody? Rigidbody { get; init; }

    public IReadOnlyList<Rigidbody> SubRigidbodies { get; init; } = [];

    public required DedidiPartConfig Config { get; init; }

    /// <summary>Attachments of the intact part, switched off when it is destroyed. Filled while the template is built.</summary>
    public List<SceneObject> ActiveParts { get; init; } = [];

    /// <summary>The parts this one goes with when they are destroyed or torn off. Filled while the template is built.</summary>
    public List<DedidiPart> FollowingParts { get; init; } = [];

    /// <summary>Whether this part's limb stays jointed to the limb of the part it follows.</summary>
    public bool ConnectToFollowingPart { get; init; } = true;

    public float BlockDamage { get; init; } = 0.5f;

    public float BlockStamina { get; init; } = 1f;

    /// <summary>Set by the armour when it is made below the part.</summary>
    public Armor? Armor { get; set; }

    /// <summary>Where the armour is mounted; the part itself when not set.</summary>
    public Transform? ArmorPlaceTransform { get; init; }

    public bool CanTakeDamage => Owner.ActiveInHierarchy && _model.IsAlive;

    public int Layer => Owner.Layer;

    public float DamageMultiplier =>
        (
            _model.IsDestroyed ? Config.SeparationDamageMultiplier : Config.DamageMultiplier
        ).GetRandomValue();

    public IProtector? Protector => Armor.IsAlive() ? Armor : null;

    IDamageable? IDamageable.Owner => null;

    public IHitEffect? HitEffect => Config.HitEffect;

    public EPartType Type => Config.Type;

    public bool IsHead => Type.IsHead();

    // Found once: a blast plans a hit on every part in reach, and each listener climbing the
    // hierarchy from every part to its zombie cost the blast's frame milliseconds.
    public IDedidi? Zombie => _zombie ??= Owner.GetComponentInParent<IDedidi>(true);

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public bool IsAlive => _model.IsAlive;

    public float Health => _model.Health;

    public float MaxHealth => _model.MaxHealth;

    // Hides the engine's flag on purpose: a part's destruction is a state of its life, and its
    // object's own end is tested with == null like any other.
    public new bool IsDestroyed => _model.IsDestroyed;

    public bool IsNecessaryToLive => Config.IsNecessaryToLive;

    public bool IsPlannedToKill => _isPlannedToKill;

    /// <summary>True whether or not the armour is broken.</summary>
    public bool HasArmor => Protector is not null;

    public Transform ArmorPlace => ArmorPlaceTransform ?? Transform;

    public DedidiSeparatedPart? SeparatedPart => _separatedPart;

    /// <summary>False as soon as the limb is back in its pool, though <see cref="SeparatedPart"/> still names it.</summary>
    public bool HasSeparatedPart =>
        _separatedPart.IsAlive() && _separatedPart.Owner.ActiveInHierarchy;

    public void Hit(Damage damage) => Hitted?.Invoke(this, damage);

    /// <summary>Every life starts here.</summary>
    public void SetAlive(float maxHealthAmount)
    {
        SetHealth(maxHealthAmount);
        _model.IsAlive = true;
        _model.IsDestroyed = false;
        SetColliderState(true);
        SetActivePartsState(true);
        SetActiveRenderersState(false);
        SetDestroyedRenderersState(false);
        _separatedPart = null;
        _isPlannedToKill = false;
    }

    public void SetHealth(float partHealth)
    {
        _model.Health = partHealth;
        _model.MaxHealth = partHealth;
    }

    public void MarkAsPlanedToKill() => _isPlannedToKill = true;

    public void KillPart(Damage damage) => _model.IsAlive = false;

    /// <summary>A part without health of its own cannot be killed.</summary>
    public bool CanBeKilled(Damage damage) => _model.MaxHealth > 0f;

    public bool CanBeDestroyed(Damage damage) =>
        Config.CanBeDestroy && (Config.CanBeDestroyByDamage & damage.Type) != 0;

    /// <summary>A limb of a part this one follows always takes this one's limb with it.</summary>
    public bool CanBeSeparated(Damage damage, DedidiSeparatedPart? connectToPart) =>
        Config.CanBeSeparated
        && (connectToPart is not null || (Config.CanBeSeparateByDamage & damage.Type) != 0);

    /// <summary>No lower bound: the controller limits the amount where the health asks it to.</summary>
    public void ApplyDamage(Damage damage)
    {
        _model.Health -= damage.DamageAmount;
        Damaged?.Invoke(this, damage);
    }

    public void DestroyPart(Damage damage)
    {
        if (_model.IsDestroyed)
            return;
        _model.IsDestroyed = true;
        switch (Config.DestroyType)
        {
            case EPartDestroyType.Disable:
                SetActivePartsState(false);
                SetActiveRenderersState(false);
                SetColliderState(false);
                break;
            case EPartDestroyType.Swap:
                SetActivePartsState(false);
                SetActiveRenderersState(false);
                SetDestroyedRenderersState(true);
                break;
        }
        Destroyed?.Invoke(this, damage);
        DestroyedAsTarget?.Invoke(this, damage);
    }

    public bool IsFollowToPart(DedidiPart dedidiPart) => FollowingParts.Contains(dedidiPart);

    public void SetColliderState(bool isActive)
    {
        Collider.Enabled = isActive;
        foreach (var collider in SubColliders)
            collider.Enabled = isActive;
    }

    /// <summary>An accessory that was rolled away when the zombie was made stays away in every life.</summary>
    public void SetActivePartsState(bool isActive)
    {
        foreach (var part in ActiveParts)
        {
            if (part.GetComponent<RandomAwakeElement>() is { IsActive: false })
                continue;
            part.SetActive(isActive);
        }
    }

    public void SetActiveRenderersState(bool isActive)
    {
        if (SkinnedMeshRenderer is { } renderer)
            renderer.Enabled = isActive;
    }

    public void SetDestroyedRenderersState(bool isActive)
    {
        foreach (var renderer in DestroyedSwapRenderers)
            renderer.Enabled = isActive;
    }

    public void SetKinematic(bool isKinematic)
    {
        if (Rigidbody is { } body)
            body.IsKinematic = isKinematic;
        foreach (var sub in SubRigidbodies)
            sub.IsKinematic = isKinematic;
    }

    /// <summary>The main body only.</summary>
    public void AddForceByExplosion(Damage damage)
    {
        if (Rigidbody is { } body)
            ExplosionPush.Process(body, damage);
    }

    public void AddForce(Vector3 force, ForceMode forceMode)
    {
        force *= Config.ImpactCoefficient;
        Rigidbody?.AddForce(force, forceMode);
        foreach (var sub in SubRigidbodies)
            sub.AddForce(force, forceMode);
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode forceMode)
    {
        force *= Config.ImpactCoefficient;
        Rigidbody?.AddForceAtPosition(force, position, forceMode);
        foreach (var sub in SubRigidbodies)
            sub.AddForceAtPosition(force, position, forceMode);
    }

    public void ResetForce()
    {
        if (Rigidbody is { IsKinematic: false } body)
            Stop(body);
        foreach (var sub in SubRigidbodies)
        {
            if (sub.IsAlive() && !sub.IsKinematic)
                Stop(sub);
        }
    }

    public void GetAllRenderers(List<Renderer> renderers, bool checkToDuplicate)
    {
        if (SkinnedMeshRenderer is { } piece)
            Append(renderers, piece, checkToDuplicate);
        foreach (var renderer in SubRenderers)
            Append(renderers, renderer, checkToDuplicate);
        foreach (var renderer in DestroyedSwapRenderers)
            Append(renderers, renderer, checkToDuplicate);
    }

    /// <summary>The limb flies on as the part moved, and takes what stuck in the part.</summary>
    public void ConfigureSeparatedPart(DedidiSeparatedPart separatedPart)
    {
        if (Rigidbody is { } body)
        {
            separatedPart.ConfigureRigidbody(body);
        }
        if (
            // Bolts stick in the hit shape's own object, a child of the bone, not in the bone.
            Collider.Owner.GetComponent<ParentForPooledObjects>()
                is { } holder
            && separatedPart.Owner.GetComponentInChildren<ParentForPooledObjects>(true)
                is { } onLimb
        )
            holder.TransferToAnotherParent(onLimb);
        if (TornMesh is { } torn)
            separatedPart.Wear(torn());
        _separatedPart = separatedPart;
    }

    protected override void OnCreate()
    {
        _model.DefaultPosition = Transform.LocalPosition;
        _model.DefaultRotation = Transform.LocalRotation;
    }

    protected override void OnDisable()
    {
        ResetForce();
        Transform.SetLocalPositionAndRotation(_model.DefaultPosition, _model.DefaultRotation);
        Tweening.Kill(this);
        StopAllRoutines();
    }

    private static void Stop(Rigidbody body)
    {
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private static void Append(List<Renderer> renderers, Renderer? renderer, bool checkToDuplicate)
    {
        if (renderer is null || (checkToDuplicate && renderers.Contains(renderer)))
            return;
        renderers.Add(renderer);
    }
}
