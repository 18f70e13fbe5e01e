using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Enemies.Companions;

/// <summary>Inside a companion's template: where the camera looks at her from when she is presented.</summary>
public sealed class NpcPresentationPoint : Component
{
    public required NpcHpBarTarget HpBar { get; init; }

    /// <summary>The viewpoint, rebuilt before each presentation.</summary>
    public required Transform PresentationPoint { get; init; }

    /// <summary>Offset of the viewpoint in its own turned frame.</summary>
    public Vector3 WorldOffset { get; init; }

    /// <summary>Euler degrees about the viewpoint's own axes.</summary>
    public Vector3 RotationOffset { get; init; }

    public Vector3 PointPosition => PresentationPoint.Position;

    public Quaternion PointRotation => PresentationPoint.Rotation;

    public void SetupPositionAndRotation(Transform cameraTransform)
    {
        PresentationPoint.LocalPosition = Vector3.Zero;
        var facing = Rotation.LookRotation(cameraTransform.Forward);
        var rotation = facing * Rotation.Euler(RotationOffset);
        PresentationPoint.Rotation = rotation;
        PresentationPoint.Position = PresentationPoint.TransformPoint(WorldOffset);
    }

    public void SetPresentationActiveState(bool isActive) =>
        HpBar.SetProtectAnimatorActive(isActive);
}
