/*
 * Ties a companion's health and damageable to one scene object and re-raises their events for the
 * pool and the level. Construct must run before Health or Damageable is read, as both are null
 * until then. Enabling and disabling report the owning scene object, while a death reports the NPC
 * itself.
 */
using System.Numerics;
using _project.Damage;
using _project.Pools;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;

namespace _project.Enemies.Companions;

/// <summary>A companion the player protects: her health, her damageable and her pooled life.</summary>
public sealed class NPC : Component, IPoolableObject
{
    private Health? _health;

    private Action<SceneObject>? _enabled;

    // Component.Enabled is the component's switch, so the pool's notice is reached through the interface.
    event Action<SceneObject>? IPoolableObject.Enabled
    {
        add => _enabled += value;
        remove => _enabled -= value;
    }

    public event Action<SceneObject>? Disabled;

    public event Action<NPC>? Died;

    public SkinnedMeshRenderer? Mesh { get; init; }

    public IDamageable Damageable { get; private set; } = null!;

    public Health Health => _health!;

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public void Construct(NpcDamageable damageable, Health health)
    {
        Damageable = damageable;
        // Construct may run again on the same object, so the earlier health is let go first.
        // Without this, being handed the same Health twice would raise Died twice for one death.
        if (_health is not null)
            _health.Died -= OnDied;
        _health = health;
        _health.Died += OnDied;
    }

    public void ResetHealth() => _health?.ResetData();

    protected override void OnEnable() => _enabled?.Invoke(Owner);

    protected override void OnDisable() => Disabled?.Invoke(Owner);

    protected override void OnDestroy()
    {
        if (_health is not null)
            _health.Died -= OnDied;
    }

    private void OnDied() => Died?.Invoke(this);
}
