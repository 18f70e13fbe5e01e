using System.Numerics;
using _project.Damage;
using _project.Pools;
using _project.Weapons.Configs;
using _project.Weapons.Launchers;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;

namespace _project.Weapons.Projectiles;

/// <summary>
/// A pooled bolt or slug that flies as a physics body and resolves its hits along the way it
/// moved each physics step; with a <see cref="ParentablePoolObject"/> it sticks in what stops it.
/// </summary>
public sealed class Projectile : Component, IFixedUpdate
{
    private BulletConfig _bulletConfig = new();
    private BulletHitWalk _hitWalk = null!;
    private Rigidbody? _rigidbody;
    private ParentablePoolObject? _parentable;
    private Vector3 _lastPosition;
    private bool _isActive;
    private float _currentDamage;
    private float _currentStamina;

    /// <summary>How deep along its flight a stuck bolt sits past the hit point; negative leaves the tail out.</summary>
    public float PenetrationOffset { get; init; } = -0.35f;

    /// <summary>Largest random tilt, degrees about x and y, of a stuck bolt.</summary>
    public Vector2 RandomRotation { get; init; }

    public bool IsActive => _isActive;

    /// <summary>Whether the container has given it the applier its hits go to.</summary>
    public bool IsConstructed => _hitWalk is not null;

    public void Construct(DamageApplier damageApplier) =>
        _hitWalk = new BulletHitWalk(damageApplier);

    public void Initialize(BulletConfig bulletConfig)
    {
        _bulletConfig = bulletConfig;
        _currentDamage = bulletConfig.DrawDamage();
        _currentStamina = bulletConfig.Stamina;
        if (_rigidbody is not null)
            _rigidbody.Velocity = Transform.Forward * bulletConfig.Speed;
    }

    public void Fly(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        _lastPosition = position;
        _currentDamage = _bulletConfig.DrawDamage();
        _currentStamina = _bulletConfig.Stamina;
        if (_rigidbody is not null)
        {
            _rigidbody.IsKinematic = false;
            _rigidbody.Position = position;
            _rigidbody.Rotation = rotation;
            _rigidbody.Velocity = Transform.Forward * _bulletConfig.Speed;
        }
        _isActive = true;
    }

    public void OnFixedUpdate()
    {
        if (!_isActive || !IsConstructed)
            return;
        var position = Transform.Position;
        var delta = position - _lastPosition;
        var distance = delta.Length();
        var direction = distance > 1e-5f ? delta / distance : Vector3.Zero;
        // Every step starts again from the damage and stamina of the launch: a bolt that grazed
        // a prop last step still hits the zombie behind it in full.
        var stopped = _hitWalk.Walk(
            _bulletConfig,
            InstanceId,
            _lastPosition,
            direction,
            distance,
            _currentDamage,
            _currentStamina,
            EDamageType.Projectile,
            out var hit
        );
        _lastPosition = position;
        if (stopped)
            Stop(hit);
    }

    protected override void OnCreate()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _parentable = GetComponent<ParentablePoolObject>();
    }

    protected override void OnDisable() => _isActive = false;

    private void Stop(RaycastHit hit)
    {
        _isActive = false;
        if (_parentable is not null)
        {
            var tilt = Rotation.Euler(
                Rng.Range(-RandomRotation.X, RandomRotation.X),
                Rng.Range(-RandomRotation.Y, RandomRotation.Y),
                0f
            );
            Transform.LocalRotation *= tilt;
            Transform.Position = hit.Point + Transform.Forward * PenetrationOffset;
            if (_rigidbody is not null)
            {
                _rigidbody.Velocity = Vector3.Zero;
                _rigidbody.IsKinematic = true;
                _rigidbody.Position = Transform.Position;
            }
            if (_parentable.TryConnectToParent(hit.Transform))
                return;
        }
        // Back to its pool when it came from one, so the next shot reuses it.
        var pools = ObjectPools.Of(Runtime);
        if (pools.IsClone(Owner))
            pools.Despawn(Owner);
        else
            Owner.SetActive(false);
    }
}
