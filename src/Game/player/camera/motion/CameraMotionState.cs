using Vantor;

namespace _project.Player.Cameras;

/// <summary>How the camera rests, bobs and wanders in one movement state.</summary>
public sealed record CameraMotionState
{
    public SpringSettings SpringSettings { get; init; } = SpringSettings.Default;

    public OffsetModule Offset { get; init; } = new();

    public BobModule Bob { get; init; } = new();

    public NoiseModule Noise { get; init; } = new();

    public StepForceModule? StepForce { get; init; }

    public DelayedCameraForce[]? EnterForces { get; init; }

    public DelayedCameraForce[]? ExitForces { get; init; }
}
