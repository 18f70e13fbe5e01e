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

    /// <summary>
    /// The trunk held bent over to the right from the waist, in degrees: a body reaching high
    /// with its left claw bends away from it, so its shoulders stand at a slant.
    /// </summary>
    public float Heel { get; init; }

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

    /// <summary>
    /// How far the left hand turns its palm down about its length, in degrees, so its fingers and
    /// claws hang from it rather than curling in across the thigh.
    /// </summary>
    public float HandTurn { get; init; }

    /// <summary>How much of the arm's swing the forearm carries on with after the upper arm turns back.</summary>
    public float FollowThrough { get; init; } = 0.6f;

    /// <summary>
    /// The share of each step with both feet off the ground: above nought the walk is a run,
    /// each foot pushing off before the other lands.
    /// </summary>
    public float Flight { get; init; }

    /// <summary>How far the hips rise through a flight, in metres, over the height they leave at.</summary>
    public float Bounce { get; init; }

    /// <summary>How straight the leg that carries the weight stands, as a share of its length: lower, the knees stay bent.</summary>
    public float Stretch { get; init; } = 0.985f;

    /// <summary>How far the hips sink while the right leg carries the weight, in metres: the bad leg gives under it.</summary>
    public float Give { get; init; }

    /// <summary>Legs turned out from the hips, in degrees: a wide, unsteady base.</summary>
    public float Width { get; init; }

    /// <summary>Trunk turning with the legs, in degrees: the shoulders swing against the hips.</summary>
    public float Twist { get; init; } = 4f;

    /// <summary>Where in its swing a foot is highest, 0..1: early, the heel kicks up behind.</summary>
    public float LiftPeak { get; init; } = 0.5f;

    /// <summary>Share of a cycle the arms' swing is moved on by: a quarter back puts each arm against its own leg.</summary>
    public float ArmPhase { get; init; }

    /// <summary>The right arm hangs dead from the shoulder and is swung about by the body.</summary>
    public bool SlackRightArm { get; init; }

    /// <summary>The right arm held forward, degrees from hanging; unset, three quarters of the left's reach.</summary>
    public float? RightReach { get; init; }

    /// <summary>The right elbow's bend, in degrees; unset, a little more than the left's.</summary>
    public float? RightElbows { get; init; }

    /// <summary>The right arm held out from the body, in degrees; unset, a little less than the left.</summary>
    public float? RightSpread { get; init; }

    /// <summary>
    /// The shoulders held turned through the walk, in degrees, the left one brought forward after
    /// the arm it reaches with; the head turns back against it to keep its face on the player.
    /// </summary>
    public float Turn { get; init; }
}
