/*
 * Gathers the sway, shake, aiming and movement-state settings in one data asset, where each
 * section starts as a default instance so that a preset can leave it out.
 */
using Cordon.Engine.Objects;

namespace _project.Player.Cameras;

/// <summary>The camera's motion tuning. Only the idle and run states are ever entered.</summary>
public sealed class CameraPhysicsPreset : DataAsset
{
    public SwayModule Sway { get; init; } = new();

    public ShakesModule CameraShakes { get; init; } = new();

    public SimpleCameraMotionState AimState { get; init; } = new();

    /// <summary>
    /// Left unset, its offset, bob and noise all have Enabled false.
    /// </summary>
    public CameraMotionState IdleState { get; init; } = new();

    public CameraMotionState WalkState { get; init; } = new();

    public CameraMotionState RunState { get; init; } = new();

    public CameraMotionState CrouchState { get; init; } = new();

    public CameraMotionState ProneState { get; init; } = new();
}
