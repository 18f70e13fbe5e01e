using Cordon.Engine.Objects;

namespace _project.Effects;

/// <summary>The scale an explosion's particles were authored at, kept from its start for comparison.</summary>
public sealed class ExplosionsParticleSystemScaler : Component
{
    public float ParticlesScale { get; init; } = 1f;

    public float OldScale { get; private set; }

    protected override void OnStart() => OldScale = ParticlesScale;
}
