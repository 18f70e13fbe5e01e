using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;

namespace _project.Player.Cameras;

/// <summary>A slow, smooth wander of a motion state.</summary>
public sealed record NoiseModule
{
    public bool Enabled { get; init; }

    public float MaxJitter { get; init; }

    public float NoiseSpeed { get; init; }

    public Vector3 PosNoiseAmplitude { get; init; }

    public Vector3 RotNoiseAmplitude { get; init; }

    /// <summary>This moment of the wander on each axis, -0.5 to 0.5, at this module's speed and jitter.</summary>
    public Vector3 Sample()
    {
        var j = Rng.Range(0f, MaxJitter);
        var t = Time.TimeSinceStart * NoiseSpeed;
        return new Vector3(
            PerlinNoise.Sample(j, t) - 0.5f,
            PerlinNoise.Sample(j + 1f, t) - 0.5f,
            PerlinNoise.Sample(j + 2f, t) - 0.5f
        );
    }

    public (Vector3 Position, Vector3 Rotation) Offsets(Vector3 sample) =>
        (sample * PosNoiseAmplitude / 1000f, sample * RotNoiseAmplitude / 10f);
}
