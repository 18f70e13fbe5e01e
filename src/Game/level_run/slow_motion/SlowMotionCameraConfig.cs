using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Game.SlowMotion;

public sealed class SlowMotionCameraConfig : DataAsset
{
    /// <summary>One step of the camera around the flying bullet; times are fractions of the flight.</summary>
    public readonly record struct OffsetPoint(
        float StartDelay,
        float Duration,
        Vector3 PositionOffset,
        Vector3 RotationOffset,
        Ease MoveEase,
        Ease RotateEase
    );

    public Vector3 StartOffsetPosition { get; init; }

    /// <summary>Euler degrees.</summary>
    public Vector3 StartOffsetRotation { get; init; }

    public Ease MoveEase { get; init; } = Ease.Linear;

    /// <summary>Played in list order.</summary>
    public IReadOnlyList<OffsetPoint> OffsetPoints { get; init; } = [];
}
