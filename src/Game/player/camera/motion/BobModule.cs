using System.Numerics;

namespace _project.Player.Cameras;

/// <summary>The head or hand bob of a motion state.</summary>
public sealed record BobModule
{
    public bool Enabled { get; init; }

    public float BobSpeed { get; init; }

    public Vector3 PositionAmplitude { get; init; }

    public Vector3 RotationAmplitude { get; init; }

    /// <summary>
    /// The offsets at <paramref name="phase"/> of the bob's cycle: sideways and forward once a
    /// cycle, up and down twice; the amplitudes are authored in small units, scaled here.
    /// </summary>
    public (Vector3 Position, Vector3 Rotation) Offsets(
        float phase,
        float positionScale,
        float rotationScale,
        float positionPhase,
        float rotationPhase
    )
    {
        var pos = PositionAmplitude * positionScale;
        var rot = RotationAmplitude * rotationScale;
        var (p, r) = (phase + positionPhase, phase + rotationPhase);
        var (p2, r2) = (2f * phase + positionPhase, 2f * phase + rotationPhase);
        return (
            new Vector3(-pos.X * MathF.Cos(p), pos.Y * MathF.Cos(p2), pos.Z * MathF.Cos(p)),
            new Vector3(rot.X * MathF.Cos(r2), rot.Y * MathF.Cos(r), rot.Z * MathF.Cos(r))
        );
    }
}
