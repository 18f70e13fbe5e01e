using System.Numerics;

namespace _project.Player.Cameras;

/// <summary>A resting offset of a motion state; positions in ten-thousandths, rotations in fiftieths.</summary>
public sealed record OffsetModule
{
    public bool Enabled { get; init; }

    public Vector3 PositionOffset { get; init; }

    public Vector3 RotationOffset { get; init; }
}
