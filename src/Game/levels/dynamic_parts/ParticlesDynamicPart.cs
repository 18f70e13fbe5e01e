/*
 * Marks the part completed when its particle system's finish handler reports a stop, subscribing
 * on create and unsubscribing on destroy.
 */
using Cordon.Engine.Particles;
using Tarvik.Lifecycle;

namespace _project.Levels.DynamicParts;

/// <summary>A level effect whose life ends when its particle system has let its last particle go.</summary>
public sealed class ParticlesDynamicPart : DynamicPart
{
    private ParticlesFinishHandler? _particlesFinishHandler;

    public required ParticleSystem ParticleSystem { get; init; }

    protected override void OnCreate()
    {
        var holder = ParticleSystem.Owner;
        // A handler already on the owner is reused; one is added only when none is found.
        _particlesFinishHandler =
            holder.GetComponent<ParticlesFinishHandler>()
            ?? holder.Add(new ParticlesFinishHandler());
        _particlesFinishHandler.Stopped += OnParticlesStopped;
    }

    protected override void OnDestroy()
    {
        // The field is still null if OnCreate never ran, and then there is nothing to detach.
        if (_particlesFinishHandler is not null)
            _particlesFinishHandler.Stopped -= OnParticlesStopped;
    }

    private void OnParticlesStopped(ParticleSystem system) => MarkAsCompleted();
}
