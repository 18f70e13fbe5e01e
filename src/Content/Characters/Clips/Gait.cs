namespace Cordon.Content.Characters;

/// <summary>
/// A way of walking. Legs swing by sines; the hips' height and travel are worked out from the
/// legs, so the foot on the ground stays where it was put.
/// </summary>
public sealed record Gait
{
    public required string Name { get; init; }

    /// <summary>Seconds for two steps.</summary>
    public float Cycle { get; init; } = 1.2f;

    /// <summary>How far the legs open, in degrees either side of upright: the stride follows from it.</summary>
    public float Swing { get; init; } = 22f;

    /// <summary>How high a foot is carried as it swings through, in metres.</summary>
    public float Lift { get; init; } = 0.06f;

    /// <summary>The right foot's lift against the left's: below 1 it drags.</summary>
    public float RightLegShare { get; init; } = 1f;

    /// <summary>Trunk lean forward, in degrees.</summary>
    public float Lean { get; init; } = 12f;

    /// <summary>Arms held forward, degrees from hanging (0 hangs, 90 straight out).</summary>
    public float Reach { get; init; } = 60f;

    /// <summary>Arms held out from the body, in degrees: the outline a player facing the walk sees.</summary>
    public float Spread { get; init; } = 24f;

    /// <summary>Elbows bent, in degrees: the hands rise ahead of the arms.</summary>
    public float Elbows { get; init; } = 60f;

    /// <summary>
    /// Shoulders rolled forward and up and the neck thrust out, in degrees: the hunch that makes
    /// a walker come at the player rather than stroll.
    /// </summary>
    public float Hunch { get; init; } = 14f;

    /// <summary>Arms swinging with the legs, in degrees.</summary>
    public float ArmSwing { get; init; } = 8f;

    /// <summary>Roll of the trunk from side to side, in degrees.</summary>
    public float Sway { get; init; } = 5f;

    /// <summary>Head hanging to one side, in degrees: zombies never hold it straight.</summary>
    public float HeadTilt { get; init; } = 10f;

    /// <summary>
    /// The share of the cycle the left foot carries the weight. Above a half the right leg is
    /// spared: it swings through slowly and is stood on only briefly, which is what makes a limp.
    /// </summary>
    public float Stance { get; init; } = 0.5f;

    /// <summary>How far the hips move across over the foot that carries the weight, in metres.</summary>
    public float Shift { get; init; } = 0.03f;

    /// <summary>How far the loose head swings after the trunk's sway, in degrees, arriving late.</summary>
    public float Loll { get; init; } = 6f;

    /// <summary>How much of the arm's swing the forearm carries on with after the upper arm turns back.</summary>
    public float FollowThrough { get; init; } = 0.6f;
}
