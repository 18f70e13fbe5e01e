/*
 * Holds the delays, flight settings and path switches of a boss presentation as data set only at
 * creation. Two MovementData values describe the flight out and the flight back, and the
 * forwarding members answer for either one without the caller reaching into the records. The
 * path's length comes from the caller, as nothing here knows the path.
 */
using Cordon.Engine.Objects;

namespace _project.Enemies.Bosses;

/// <summary>The timings and flights of a boss presentation.</summary>
public sealed class BossPresentationMovementConfig : DataAsset
{
    public enum EMovementType
    {
        BY_DURATION = 0,
        BY_SPEED = 1,
    }

    /// <summary>One flight of the camera along the presentation path.</summary>
    public sealed record MovementData
    {
        public EMovementType MovementType { get; init; } = EMovementType.BY_DURATION;

        public float MovementDuration { get; init; } = 1f;

        /// <summary>Path units a second.</summary>
        public float MovementSpeed { get; init; } = 1f;

        public bool IsMoveByWholePath { get; init; } = true;

        public bool IsRotateByWholePath { get; init; } = true;

        /// <summary>
        /// With BY_SPEED, a path of 12 units at a MovementSpeed of 4 takes 12 / 4 = 3 seconds; with
        /// BY_DURATION the length is ignored. The speed is a divisor, so BY_SPEED needs it above
        /// zero.
        /// </summary>
        public float GetMovementDuration(float pathLength) =>
            MovementType == EMovementType.BY_SPEED ? pathLength / MovementSpeed : MovementDuration;
    }

    public float DelayBeforeActivate { get; init; }

    public float DelayBeforeMove { get; init; } = 2.5f;

    public float DelayBeforeBack { get; init; } = 2.5f;

    public float DelayBeforeDeactivate { get; init; }

    public MovementData Movement { get; init; } = new();

    public MovementData MovementBackData { get; init; } = new();

    public bool IsChangeYPositionForWholePath { get; init; }

    public bool IsChangeFirstPointPositionAndRotation { get; init; }

    public bool IsChangeLastPointRotation { get; init; }

    public float GetMovementDuration(float pathLength) => Movement.GetMovementDuration(pathLength);

    public float GetMovementBackDuration(float pathLength) =>
        MovementBackData.GetMovementDuration(pathLength);

    public bool IsMoveByWholePath => Movement.IsMoveByWholePath;

    public bool IsRotateByWholePath => Movement.IsRotateByWholePath;

    public bool IsMoveBackByWholePath => MovementBackData.IsMoveByWholePath;

    public bool IsRotateBackByWholePath => MovementBackData.IsRotateByWholePath;
}
