using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Pools;

/// <summary>Goes back to the pool after a lifetime of game time, or at once when switched off.</summary>
public sealed class PooledDestroyByTime : Component, IPoolable, IUpdate
{
    private bool _isAlive;
    private float _despawnTimestamp;

    public bool DespawnItself { get; init; } = true;

    public float LiveTimeSeconds { get; init; } = 5f;

    public void OnSpawned()
    {
        _isAlive = true;
        _despawnTimestamp = Time.TimeSinceStart + LiveTimeSeconds;
    }

    public void OnDespawned() => _isAlive = false;

    public void OnUpdate()
    {
        if (_isAlive && Time.TimeSinceStart > _despawnTimestamp)
            PooledDespawn.Mark(Owner, ref _isAlive, DespawnItself);
    }

    protected override void OnDisable() => PooledDespawn.Mark(Owner, ref _isAlive, DespawnItself);
}
