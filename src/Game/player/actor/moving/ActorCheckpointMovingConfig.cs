/*
 * Sets the pace of checkpoint walks: speeds, and the shortest time in seconds a leg or turn may
 * take.
 */
namespace _project.Player.Actor;

public sealed record ActorCheckpointMovingConfig
{
    /// <summary>World units per second.</summary>
    public float MovingSpeed { get; init; } = 7f;

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; init; } = 120f;

    public float MinMoveDuration { get; init; } = 0.25f;

    public float MinRotateDuration { get; init; } = 0.25f;
}
