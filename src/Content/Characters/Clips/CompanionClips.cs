using System.Numerics;
using Cordon.Engine.Animation;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>The companion's clips: she waits, flinches when hit, cowers in fear and falls when she dies.</summary>
public sealed class CompanionClips
{
    public CompanionClips(BodyRig rig)
    {
        var hipY = rig.LocalOffset(Hips).Y;
        Idle = KeyedClip.Make(
            "Idle",
            rig,
            3.6f,
            true,
            (0f, Waiting(0f)),
            (0.9f, Waiting(0.5f, look: -14f, breath: 1f)),
            (1.8f, Waiting(1f, look: 6f)),
            (2.7f, Waiting(0.5f, look: 22f, breath: 1f)),
            (3.6f, Waiting(0f))
        );
        Fear = Cower(rig);
        Hit = KeyedClip.Make(
            "TakeDamage",
            rig,
            0.8f,
            false,
            (0f, Waiting(0f)),
            (
                0.1f,
                new Pose()
                    .Turn(Chest, -16f, 10f)
                    .Turn(Head, -24f, 0f, 14f)
                    .Both(LeftUpperArm, -60f, 0f, 30f)
                    .Both(LeftForearm, -90f)
                    .Shift(0, -0.03f, -0.06f)
            ),
            (
                0.24f,
                new Pose()
                    .Turn(Chest, 10f, 6f)
                    .Turn(Head, 14f, 0f, 8f)
                    .Both(LeftUpperArm, -50f, 0f, 25f)
                    .Both(LeftForearm, -80f)
                    .Shift(0, -0.05f, -0.03f)
            ),
            (0.8f, Waiting(0f))
        );
        Death = KeyedClip.Make(
            "Death",
            rig,
            1.6f,
            false,
            (0f, Waiting(0f)),
            (
                0.3f,
                new Pose()
                    .Turn(Chest, 20f)
                    .Turn(Head, 25f)
                    .Both(LeftThigh, -40f)
                    .Both(LeftShin, 80f)
                    .Both(LeftUpperArm, -20f, 0f, 10f)
                    .Shift(0, -0.25f * rig.Build.Height, 0f)
            ),
            (
                0.8f,
                new Pose()
                    .Turn(Hips, 60f, 0f, 20f)
                    .Turn(Chest, 10f)
                    .Turn(Head, 30f, 20f)
                    .Both(LeftThigh, -70f)
                    .Both(LeftShin, 90f)
                    .Both(LeftUpperArm, -90f, 0f, 20f)
                    .Shift(0, -(hipY - 0.2f), 0.2f)
            ),
            (
                1.1f,
                new Pose()
                    .Turn(Hips, 88f, 0f, 25f)
                    .Turn(Head, 10f, 40f)
                    .Both(LeftThigh, -20f)
                    .Both(LeftShin, 30f)
                    .Both(LeftUpperArm, -150f, 0f, 30f)
                    .Shift(0, -(hipY - 0.1f), 0.35f)
            ),
            (
                1.6f,
                new Pose()
                    .Turn(Hips, 90f, 0f, 25f)
                    .Turn(Head, 8f, 45f)
                    .Both(LeftThigh, -15f)
                    .Both(LeftShin, 20f)
                    .Both(LeftUpperArm, -160f, 0f, 30f)
                    .Shift(0, -(hipY - 0.1f), 0.36f)
            )
        );
    }

    public AnimationClip Idle { get; }
    public AnimationClip Fear { get; }
    public AnimationClip Hit { get; }
    public AnimationClip Death { get; }

    public IReadOnlyList<AnimationClip> All => [Idle, Fear, Hit, Death];

    /// <summary>
    /// Her weight from one foot (`t` 0) to the other (1), her eyes on something to one side, and
    /// the chest filled (`breath` 1): the hands held together at her waist lift as she breathes in.
    /// </summary>
    private static Pose Waiting(float t, float look = 12f, float breath = 0f) =>
        new Pose()
            .Turn(Spine, -2f, 0.25f * look, -3f + 2f * t)
            .Turn(Chest, -3f * breath, 0f, 1.5f - 3f * t)
            .Turn(Head, 4f + 3f * breath, look * 0.75f, 4f - 2f * t)
            .Turn(LeftUpperArm, -6f - 4f * breath, 0f, 24f - 3f * breath)
            .Turn(LeftForearm, -58f - 6f * breath)
            .Turn(RightUpperArm, -8f - 4f * breath, 0f, -22f + 3f * breath)
            .Turn(RightForearm, -62f - 6f * breath)
            .Turn(LeftThigh, -4f, 0f, 2f)
            .Turn(LeftShin, 10f)
            .Shift(0.025f - 0.02f * t, -0.01f, 0f);

    private const float FearLength = 3.2f;

    /// <summary>
    /// Hunched down with her arms over her head, trembling and breathing fast; she lifts her head
    /// to look left and right, starts at something and ducks down deeper, then settles again. The
    /// feet stay where they are: the knees take every rise and drop of the hips.
    /// </summary>
    private static AnimationClip Cower(BodyRig rig)
    {
        const int samples = 96;
        var height = rig.Build.Height;
        var hipJoint = rig.HeadOf(LeftThigh).Y - rig.HeadOf(Hips).Y;
        var rest = rig.LocalOffset(Hips);
        var ankle = rig.HeadOf(LeftFoot).Y;
        // Where the crouch plants the feet, a little ahead of the hips.
        var feetAhead = 0.09f * height;
        var keys = new (float Time, Pose Pose)[samples + 1];
        for (var s = 0; s <= samples; s++)
        {
            var t = FearLength * s / samples;
            // Up to peek out, then down again when something startles her.
            var peek = Ease(1.0f, 1.5f, t) * (1f - Ease(2.05f, 2.2f, t));
            var startle = Ease(2.05f, 2.18f, t) * (1f - Ease(2.35f, 2.95f, t));
            var look = peek * 38f * MathF.Sin(2f * MathF.PI * (t - 1.35f) / 0.8f);
            // A whole number of shivers and breaths in the loop, so it joins without a jump.
            var shiver = MathF.Sin(2f * MathF.PI * 22f * t / FearLength) * (1f - 0.6f * peek);
            var breath = MathF.Sin(2f * MathF.PI * 2f * t / FearLength);
            var hips = new Vector3(
                0f,
                (-0.32f + 0.11f * peek - 0.05f * startle + 0.004f * shiver) * height,
                0f
            );
            var legs = GaitClip.LegTurns(
                rig,
                ankle - (rest.Y + hips.Y + hipJoint),
                feetAhead - hips.Z
            );
            keys[s] = (
                t,
                new Pose()
                    .Turn(Spine, 22f - 14f * peek + 6f * startle, 0f, 3f * breath)
                    .Turn(
                        Chest,
                        18f - 12f * peek + 10f * startle + 2.5f * breath,
                        0f,
                        1.5f * shiver
                    )
                    // The bow shared between the neck and the head, so her tail, which hangs
                    // on the neck, stays down along it: bowed at the head alone, it stood out
                    // from the back of her head in a loop.
                    .Turn(Neck, 0.5f * (28f - 34f * peek + 12f * startle))
                    .Turn(Head, 0.5f * (28f - 34f * peek + 12f * startle), look, 2f * shiver)
                    .Turn(
                        LeftUpperArm,
                        -105f + 30f * peek - 15f * startle,
                        0f,
                        50f - 14f * peek + 6f * startle
                    )
                    .Turn(
                        RightUpperArm,
                        -105f + 22f * peek - 15f * startle,
                        0f,
                        -50f + 10f * peek - 6f * startle
                    )
                    .Both(LeftForearm, -125f + 12f * peek - 10f * startle + 4f * shiver)
                    .Both(LeftThigh, legs.X)
                    .Both(LeftShin, legs.Y)
                    // The feet keep the set of the held crouch, its shins 40 degrees over: as the
                    // knees take the hips up and down, the ankles give the difference back.
                    .Both(LeftFoot, 40f - (legs.X + legs.Y))
                    .Shift(hips.X, hips.Y, hips.Z)
            );
        }
        return KeyedClip.Make("Fear", rig, FearLength, true, keys);
    }

    /// <summary>0 before `from`, 1 after `to`, smooth between.</summary>
    private static float Ease(float from, float to, float t)
    {
        var q = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return q * q * (3f - 2f * q);
    }
}
