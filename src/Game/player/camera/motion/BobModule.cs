using System.Numerics;

namespace _project.Player.Cameras;

/// <summary>The head or hand bob of a motion state.</summary>
public sealed record BobModule
{
    public bool Enabled { get; init; }

    public float BobSpeed { get; init; }

    public Vector3 PositionAmplitude { get; init; }

    public Vector3 RotationAmplitude { get; init; }
}
