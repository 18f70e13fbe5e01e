using Cordon.Engine.Objects;
using Cordon.Engine.Particles;

namespace Tarvik.Lifecycle;

/// <summary>
/// Tells code when the particle system beside it has stopped, its last particle gone. While enabled
/// it holds the system's stop action at <see cref="StopAction.Callback"/> and gives the old one back after.
/// </summary>
public sealed class ParticlesFinishHandler : Component
{
    private ParticleSystem? _particleSystem;
    private StopAction _defaultStopAction;

    public event Action<ParticleSystem>? Stopped;

    protected override void OnCreate() => _particleSystem = Owner.GetComponent<ParticleSystem>();

    protected override void OnEnable()
    {
        if (_particleSystem == null)
            return;
        _defaultStopAction = _particleSystem.StopAction;
        _particleSystem.StopAction = StopAction.Callback;
        _particleSystem.Stopped += OnParticleSystemStopped;
    }

    protected override void OnDisable()
    {
        if (_particleSystem == null)
            return;
        _particleSystem.Stopped -= OnParticleSystemStopped;
        _particleSystem.StopAction = _defaultStopAction;
    }

    private void OnParticleSystemStopped(ParticleSystem system) => Stopped?.Invoke(system);
}
