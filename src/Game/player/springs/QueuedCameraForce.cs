namespace Vantor;

/// <summary>A delayed force waiting for the game time at which the camera plays it.</summary>
public sealed class QueuedCameraForce(DelayedCameraForce delayedForce, float playTime)
{
    public DelayedCameraForce DelayedForce { get; } = delayedForce;

    public float PlayTime { get; } = playTime;
}
