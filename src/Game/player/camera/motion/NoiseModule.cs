using System.Numerics;

namespace _project.Player.Cameras;

/// <summary>A slow, smooth wander of a motion state.</summary>
public sealed record NoiseModule
{
    public bool Enabled { get; init; }

    public float MaxJitter { get; init; }

    public float NoiseSpeed { get; init; }

    public Vector3 PosNoiseAmplitude { get; init; }

    public Vector3 RotNoiseAmplitude { get; init; }
}
