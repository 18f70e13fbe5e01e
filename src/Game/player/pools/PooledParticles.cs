/*
 * Turns the particle system's stop callback into one despawn per life: spawning sets the flag, and
 * the first stop or a despawn from elsewhere clears it, so further stops do nothing until the next
 * spawn.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Pools;

namespace _project.Pools;

/// <summary>Goes back to the pool once its particles have stopped.</summary>
public sealed class PooledParticles : Component, IPoolable
{
    private ParticleSystem? _particleSystem;
    private bool _isAlive;

    public bool DespawnItself { get; init; } = true;

    public void OnSpawned() => _isAlive = true;

    public void OnDespawned() => _isAlive = false;

    protected override void OnCreate()
    {
        // Without a particle system nothing here ends the object's life; it stays until something
        // else despawns it.
        _particleSystem = Owner.GetComponent<ParticleSystem>();
        if (_particleSystem is null)
            return;
        _particleSystem.StopAction = StopAction.Callback;
        _particleSystem.Stopped += OnStopped;
    }

    protected override void OnDestroy()
    {
        if (_particleSystem is not null)
            _particleSystem.Stopped -= OnStopped;
    }

    private void OnStopped(ParticleSystem system) =>
        PooledDespawn.Mark(Owner, ref _isAlive, DespawnItself);
}
