namespace _project.Player.Cameras;

/// <summary>The bob and noise laid over the camera while aiming.</summary>
public sealed record SimpleCameraMotionState
{
    public BobModule Bob { get; init; } = new();

    public NoiseModule Noise { get; init; } = new();
}
