using System.Numerics;
using _project.Player.Cameras;
using Cordon.Engine.Objects;

namespace _project.Player.ViewModel;

/// <summary>How a held gun rests, sways, bobs and steps. Only the idle, walk and aim states are entered.</summary>
public sealed class EquipmentPhysicsInfo : DataAsset
{
    public override string Name => "EquipmentPhysicsInfo";

    public GeneralSettingsInfo GeneralSettings { get; init; } = new();

    public SwayModule Sway { get; init; } = new();

    public StepForceModule? WalkStepForce { get; init; }

    public EquipmentMotionState IdleState { get; init; } = new();

    public EquipmentMotionState WalkState { get; init; } = new();

    public EquipmentMotionState AimState { get; init; } = new();

    /// <summary>Only compared against: leaving it for aim gives no exit push.</summary>
    public EquipmentMotionState CrouchState { get; init; } = new();
}

/// <summary>Where the whole view model sits: a position offset and an Euler offset in degrees.</summary>
public sealed record GeneralSettingsInfo
{
    public Vector3 BasePosOffset { get; init; }

    public Vector3 BaseRotOffset { get; init; }
}
