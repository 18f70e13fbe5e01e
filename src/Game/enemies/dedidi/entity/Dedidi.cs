using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Enemies.Parts;
using _project.Player.Actor;
using _project.Pools;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Tweens;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Enemies;

/// <summary>
/// A zombie as the rest of the game holds it: its kind, its checkpoint, its waiting, active,
/// walking and living state and the events every other component of the zombie follows. Pooled:
/// <see cref="SetAlive"/> is the one path back to a new life.
/// </summary>
public sealed class Dedidi : Component, IPoolableObject, IDedidi
{
    public delegate void DamagedDelegate(Dedidi dedidi, DedidiPart part, Damage.Damage damage);

    private IEffectsSpawner _effectsSpawner = null!;
    private DedidiHealthController _dedidiHealthController = null!;
    private Transform _currentTransform = null!;
    private DedidiAnimation? _animator;
    private DedidiFollower? _follower;
    private DedidiSeeker? _seeker;
    private TargetMover? _targetMover;
    private Transform _transform = null!;
    private bool _isDead;
    private bool _canWalk = true;
    private float _lastKnockTime = float.NegativeInfinity;

    // Component.Enabled is the component's switch, so the pool's notice is reached through the interface.
    private Action<SceneObject>? enabledAsPoolable;

    event Action<SceneObject>? IPoolableObject.Enabled
    {
        add => enabledAsPoolable += value;
        remove => enabledAsPoolable -= value;
    }

    public event Action<SceneObject>? Disabled;

    public event DamagedDelegate? Damaged;

    public event Action<Dedidi>? Reborn;

    public event Action<Dedidi>? Died;

    public event Action<Dedidi>? Fell;

    public event Action<Dedidi, bool>? Activated;

    public event Action<Dedidi, ICheckpoint?>? CheckpointSet;

    event Action<IDedidi>? IDedidi.Died
    {
        add => diedAsTarget += value;
        remove => diedAsTarget -= value;
    }

    private Action<IDedidi>? diedAsTarget;

    public required EDedidiId DedidiId { get; init; }

    public SkinnedMeshRenderer? FullBodyMeshRenderer { get; init; }

    public Renderer?[] SubRenderers { get; init; } = [];

    /// <summary>The visual model whose world height follows walking or crawling.</summary>
    public Transform? ModelTransform { get; init; }

    public float NormalUpOffset { get; init; } = 0.015f;

    public float CrawlUpOffset { get; init; } = 0.1f;

    /// <summary>Least game time between two hit reactions.</summary>
    public float KnockDelay { get; init; } = 0.25f;

    /// <summary>None while pooled and after death.</summary>
    public ICheckpoint? Checkpoint { get; private set; }

    public bool IsWaiting { get; private set; } = true;

    public bool IsActive { get; private set; }

    public bool IsDead => _isDead;

    public bool CanWalk => _canWalk;

    /// <summary>Still fights: active, not dead and with health left. A dead zombie keeps <see cref="IsActive"/>.</summary>
    public bool IsAlive => IsActive && !_isDead && CurrentHealth > 0f;

    public float CurrentHealth => _dedidiHealthController.CurrentHealth;

    public float BaseHealth => _dedidiHealthController.BaseHealth;

    // The zombie's own services are made before its creation callback: they find the body from here.
    public Transform Root => Transform;

    public DedidiFollower? DedidiFollower => _follower;

    public TargetMover? TargetMover => _targetMover;

    public Vector3 Position => _transform.Position;

    /// <summary>Where the collider in use stands: the root once no collider is active.</summary>
    public Vector3 CurrentPosition => _currentTransform.Position;

    public Vector3 CurrentForward => _currentTransform.Forward;

    public void Construct(
        IEffectsSpawner effectsSpawner,
        DedidiHealthController dedidiHealthController
    )
    {
        _effectsSpawner = effectsSpawner;
        _dedidiHealthController = dedidiHealthController;
    }

    protected override void OnCreate()
    {
        _transform = Transform;
        _currentTransform = _transform;
        _follower = GetComponent<DedidiFollower>();
        _seeker = GetComponent<DedidiSeeker>();
        _animator = GetComponent<DedidiAnimation>();
        _targetMover = GetComponentInChildren<TargetMover>(true);
    }

    protected override void OnEnable() => enabledAsPoolable?.Invoke(Owner);

    protected override void OnDisable()
    {
        Tweening.Kill(this);
        StopAllRoutines();
        SetCheckpoint(null);
        Disabled?.Invoke(Owner);
    }

    /// <summary>Resets the zombie for a new life; <see cref="Reborn"/> comes last.</summary>
    public void SetAlive()
    {
        Checkpoint = null;
        _isDead = false;
        _seeker?.ResetTarget();
        // Cancels the fade-out a previous life may still have pending.
        StopAllRoutines();
        Tweening.Kill(this);
        _canWalk = true;
        UpdateModelOffsetByCrawlState();
        _animator?.SetAfraid(false);
        _animator?.SetScreaming(false);
        _dedidiHealthController.ResetCurrentHealth();
        _animator?.OnReborn();
        Reborn?.Invoke(this);
    }

    public void SetWaiting(bool isWaiting)
    {
        IsWaiting = isWaiting;
        _animator?.SetWaiting(isWaiting);
        _targetMover?.SetMode(isWaiting ? TargetMover.Mode.Exact : TargetMover.Mode.Towards);
    }

    public void Stop() => SetWaiting(true);

    public void SetActive(bool isActive)
    {
        if (isActive == IsActive)
            return;
        IsActive = isActive;
        _animator?.SetDedidiActive(isActive);
        Activated?.Invoke(this, isActive);
    }

    public void SetCheckpoint(ICheckpoint? checkpoint)
    {
        Checkpoint = checkpoint;
        CheckpointSet?.Invoke(this, checkpoint);
    }

    /// <summary>The zombie no longer holds a slot's exact pose.</summary>
    public void RemoveSlot() => _targetMover?.SetMode(TargetMover.Mode.Towards);

    public void SetLastFollowPoint(IFollowPoint followPoint)
    {
        _follower?.SetLastPoint(new FollowPointData(followPoint));
        SetWaiting(!IsActive);
    }

    public void ApplyDamage(DedidiPart part, Damage.Damage damage)
    {
        if (_isDead)
            return;
        _dedidiHealthController.ApplyDamage(damage.DamageAmount);
        Damaged?.Invoke(this, part, damage);
        if (CurrentHealth <= 0.001f)
            Die(damage);
    }

    public void Knock(Vector3 hitPoint, EPartType partType)
    {
        if (_isDead)
            return;
        var now = Time.TimeSinceStart;
        if (now < _lastKnockTime + KnockDelay)
            return;
        _lastKnockTime = now;
        var offset = hitPoint - _transform.Position;
        var length = offset.Length();
        var direction = length > 0.00001f ? offset / length : Vector3.Zero;
        var side =
            Vector3.Dot(direction, _transform.Right) < 0f
                ? DedidiAnimation.Side.Left
                : DedidiAnimation.Side.Right;
        _animator?.Knock(side, partType);
    }

    /// <summary>A destroyed part took the legs: the zombie crawls for the rest of this life.</summary>
    public void Fall(DedidiPart part)
    {
        if (_isDead || !_canWalk)
            return;
        _lastKnockTime = Time.TimeSinceStart;
        SetWalking(false);
    }

    public void SetWalking(bool canWalk)
    {
        _canWalk = canWalk;
        UpdateModelOffsetByCrawlState();
        if (canWalk)
            return;
        Fell?.Invoke(this);
        _animator?.SetCrawl();
    }

    public void Die(Damage.Damage damage)
    {
        if (_isDead)
            return;
        _isDead = true;
        _dedidiHealthController.SetCurrentHealth(0f);
        SetWaiting(true);
        _effectsSpawner.SpawnEffect(
            EEffectType.DEDIDI_DIE,
            damage.HitPoint,
            Rotation.LookRotation(damage.Normal, Vector3.UnitY),
            null,
            null
        );
        RemoveSlot();
        _animator?.OnDied();
        Died?.Invoke(this);
        diedAsTarget?.Invoke(this);
        // Listeners of Died still read the checkpoint they fought for.
        Checkpoint = null;
    }

    public void SetAfraid(bool isAfraid) => _animator?.SetAfraid(isAfraid);

    public void SetScreaming(bool isScreaming) => _animator?.SetScreaming(isScreaming);

    /// <summary>Hides the whole body while a separated limb shows it in pieces.</summary>
    public void SetSkinState(bool isVisible)
    {
        if (FullBodyMeshRenderer is not null)
            FullBodyMeshRenderer.Enabled = isVisible;
    }

    public void GetAllRenderers(List<Renderer> renderers, bool checkToDuplicate)
    {
        if (FullBodyMeshRenderer is not null)
            Append(renderers, FullBodyMeshRenderer, checkToDuplicate);
        foreach (var renderer in SubRenderers)
        {
            if (renderer is not null)
                Append(renderers, renderer, checkToDuplicate);
        }
    }

    public void SetCurrentTransform(Transform? current) =>
        _currentTransform = current ?? _transform;

    public void ResetHealth() => _dedidiHealthController.ResetCurrentHealth();

    public void SetCurrentHealth(float health) => _dedidiHealthController.SetCurrentHealth(health);

    private static void Append(List<Renderer> renderers, Renderer renderer, bool checkToDuplicate)
    {
        if (!checkToDuplicate || !renderers.Contains(renderer))
            renderers.Add(renderer);
    }

    // An absolute world height, not an offset from the root.
    private void UpdateModelOffsetByCrawlState()
    {
        if (ModelTransform is null)
            return;
        var position = ModelTransform.Position;
        position.Y = _canWalk ? NormalUpOffset : CrawlUpOffset;
        ModelTransform.Position = position;
    }
}
