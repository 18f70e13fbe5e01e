/*
 * Builds two looping clips, a walk and an idle, from sine and constant curves, and the state graph
 * that moves between them on a single bool. Curves are bound to bones by the paths
 * MannequinSkeleton gives, so they fit a hierarchy built from that same table. MannequinFigure
 * hands the graph to an Animator with the hips as its root motion bone, and MannequinWalker sets
 * the bool through a hash of its name. The clips and the graph are made once, when the class
 * initializes, and shared by the figures that use them.
 */
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using static Cordon.Engine.Mannequin.MannequinSkeleton;

namespace Cordon.Engine.Mannequin;

/// <summary>
/// The mannequin's clips and controller. The walk carries the hips forward, which is the
/// figure's root motion; a hanging limb swings forward at negative x degrees.
/// </summary>
public static class MannequinClips
{
    public const string Walking = "Walking";
    public const float WalkCycle = 1.1f;
    /// <summary>
    /// Together with WalkCycle this sets the ground speed: 1.2 / 1.1, about 1.09 units per unit of
    /// clip time. The swing of the thighs is set separately in MakeWalk, so changing the stride
    /// alone makes the feet slide.
    /// </summary>
    public const float Stride = 1.2f;

    public static AnimationClip Walk { get; } = MakeWalk();

    public static AnimationClip Idle { get; } = MakeIdle();

    /// <summary>
    /// Must stay below Walk and Idle: static initializers run from top to bottom, so placed above
    /// them it would take null clips.
    /// </summary>
    public static AnimatorController Controller { get; } =
        new("Mannequin")
        {
            Parameters = [new AnimatorParameter(Walking, ParameterKind.Bool)],
            Layers =
            [
                new AnimatorLayer("Base")
                {
                    States =
                    [
                        new AnimatorState("Idle")
                        {
                            Clip = Idle,
                            Transitions =
                            [
                                new AnimatorTransition("Walk")
                                {
                                    When = [TransitionCondition.If(Walking)],
                                    Duration = 0.25f,
                                },
                            ],
                        },
                        new AnimatorState("Walk")
                        {
                            Clip = Walk,
                            Transitions =
                            [
                                new AnimatorTransition("Idle")
                                {
                                    When = [TransitionCondition.IfNot(Walking)],
                                    Duration = 0.3f,
                                },
                            ],
                        },
                    ],
                },
            ],
        };

    private static AnimationClip MakeWalk()
    {
        const float l = WalkCycle;
        var flat = Curve.Constant(0, l, 0);
        // The hips bob twice a cycle, once for each step: they start at their highest, 0.955, and
        // are down to 0.915 a quarter of the way in, when the thighs are furthest apart. Their z
        // is linear, so root motion runs at an even speed. The chest yaws 7 degrees against the
        // hips' 5, and the head's -8 pitch takes back most of the 4 and 6 degrees of lean below
        // it.
        var clip = new AnimationClip("Walk", l) { Loop = true }
            .Position(
                PathOf(Hips),
                flat,
                Wave.Sine(l, HipHeight - 0.015f, 0.02f, 0.25f, cycles: 2),
                Curve.Linear(0, 0, l, Stride)
            )
            .Rotation(
                PathOf(Hips),
                Curve.Constant(0, l, 4f),
                Wave.Sine(l, 0, 5f),
                Wave.Sine(l, 0, 3f, 0.25f)
            )
            .Rotation(PathOf(Chest), Curve.Constant(0, l, 6f), Wave.Sine(l, 0, -7f), flat)
            .Rotation(PathOf(Head), Curve.Constant(0, l, -8f), flat, Wave.Sine(l, 0, 4f, 0.1f));
        // Zombie arms reach forward and sway against the legs.
        clip = Limb(clip, LeftUpperArm, l, -72f, 7f, 0f, -8f)
            .Rotation(PathOf(LeftForearm), Wave.Sine(l, -18f, 6f, 0.1f), flat, flat);
        // Both joints run half a cycle from the left arm's: phase 0.5 against 0, and 0.6 against
        // 0.1.
        clip = Limb(clip, RightUpperArm, l, -72f, 7f, 0.5f, 8f)
            .Rotation(PathOf(RightForearm), Wave.Sine(l, -18f, 6f, 0.6f), flat, flat);
        // A quarter of the way in, this thigh is fully forward at -32 degrees while the left arm
        // is at its rearmost, -65. The shin stays between 2 and 38 degrees, above zero, so the
        // knee does not bend forward.
        clip = Limb(clip, LeftThigh, l, -8f, 24f, 0.5f, 0f)
            .Rotation(PathOf(LeftShin), Wave.Sine(l, 20f, 18f, 0.75f), flat, flat);
        clip = Limb(clip, RightThigh, l, -8f, 24f, 0f, 0f)
            .Rotation(PathOf(RightShin), Wave.Sine(l, 20f, 18f, 0.25f), flat, flat);
        return clip;
    }

    /// <summary>
    /// The hips keep z at 0, so this clip gives no forward travel. Thighs at -3 and shins at 6
    /// leave the shins 3 degrees past vertical; as both bones are 0.42 long, the ankles stay under
    /// the hip joints.
    /// </summary>
    private static AnimationClip MakeIdle()
    {
        const float l = 2.4f;
        var flat = Curve.Constant(0, l, 0);
        return new AnimationClip("Idle", l) { Loop = true }
            .Position(PathOf(Hips), flat, Wave.Sine(l, HipHeight - 0.01f, 0.006f, 0.25f), flat)
            .Rotation(PathOf(Chest), Wave.Sine(l, 4f, 2f), flat, flat)
            .Rotation(PathOf(Head), Wave.Sine(l, -4f, 3f, 0.3f), Wave.Sine(l, 0, 6f), flat)
            .Rotation(PathOf(LeftUpperArm), Wave.Sine(l, -35f, 4f), flat, Curve.Constant(0, l, -6f))
            .Rotation(
                PathOf(RightUpperArm),
                Wave.Sine(l, -35f, 4f, 0.5f),
                flat,
                Curve.Constant(0, l, 6f)
            )
            .Rotation(PathOf(LeftForearm), Curve.Constant(0, l, -25f), flat, flat)
            .Rotation(PathOf(RightForearm), Curve.Constant(0, l, -25f), flat, flat)
            .Rotation(PathOf(LeftShin), Curve.Constant(0, l, 6f), flat, flat)
            .Rotation(PathOf(RightShin), Curve.Constant(0, l, 6f), flat, flat)
            .Rotation(PathOf(LeftThigh), Curve.Constant(0, l, -3f), flat, flat)
            .Rotation(PathOf(RightThigh), Curve.Constant(0, l, -3f), flat, flat);
    }

    /// <summary>A limb that swings about x round <paramref name="middle"/> degrees, held out by <paramref name="spread"/> about z.</summary>
    private static AnimationClip Limb(
        AnimationClip clip,
        int bone,
        float length,
        float middle,
        float swing,
        float phase,
        float spread
    ) =>
        clip.Rotation(
            PathOf(bone),
            Wave.Sine(length, middle, swing, phase),
            Curve.Constant(0, length, 0),
            Curve.Constant(0, length, spread)
        );
}
