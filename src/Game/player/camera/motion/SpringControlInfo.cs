namespace _project.Player.Cameras;

/// <summary>Smoothing, bob phase offsets (radians) and the strength of the state forces.</summary>
public sealed record SpringControlInfo
{
    public float SpringLerpSpeed { get; init; }

    public float PositionBobOffset { get; init; }

    public float RotationBobOffset { get; init; }

    public float SpringForceMultiplier { get; init; }
}
