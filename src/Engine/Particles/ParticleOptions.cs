namespace Cordon.Engine.Particles;

/// <summary>Whether particles keep their place in the world or move with the emitter.</summary>
public enum SimulationSpace
{
    Local,
    World,
}

/// <summary>How the renderer turns a particle into a quad.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera.</summary>
    Billboard,

    /// <summary>Drawn out along the particle's velocity (sparks, tracers).</summary>
    StretchedBillboard,
}

public enum ParticleBlend
{
    Alpha,
    Additive,
}

/// <summary>What happens once a system has stopped and its last particle is gone.</summary>
public enum StopAction
{
    None,
    Disable,
    Destroy,

    /// <summary>Raises <see cref="ParticleSystem.Stopped"/>.</summary>
    Callback,
}
