using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>The companion's clips: she waits, flinches when hit, cowers in fear and falls when she dies.</summary>
public sealed class CompanionClips
{
    public CompanionClips(BodyRig rig)
    {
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
        var toes = rig.TailOf(LeftFoot);
        var flinch = Planted(
            new Pose()
                .Turn(Chest, -16f, 10f)
                .Turn(Head, -24f, 0f, 14f)
                .Both(LeftUpperArm, -60f, 0f, 30f)
                .Both(LeftForearm, -90f)
                .Shift(0, -0.03f, -0.06f),
            rig,
            0f,
            toes
        );
        var recoil = Planted(
            new Pose()
                .Turn(Chest, 10f, 6f)
                .Turn(Head, 14f, 0f, 8f)
                .Both(LeftUpperArm, -50f, 0f, 25f)
                .Both(LeftForearm, -80f)
                .Shift(0, -0.05f, -0.03f),
            rig,
            0f,
            toes
        );
        Hit = KeyedClip.Make(
            "TakeDamage",
            rig,
            0.8f,
            false,
            (0f, Waiting(0f)),
            (0.1f, flinch),
            (0.24f, recoil),
            // Halfway back up on planted feet: eased straight from the crouch to standing, the
            // knees straightened faster than the hips rose and the feet sank into the ground.
            (0.5f, Planted(recoil.Blend(Waiting(0f), 0.5f), rig, 0f, toes)),
            (0.8f, Waiting(0f))
        );
        Death = Fall(rig);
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
            // The sole kept flat, or the bent knee dug its toes into the ground.
            .Turn(LeftFoot, -6f)
            // Level: the leg she stands on is straight, and any lower its foot went into the ground.
            .Shift(0.025f - 0.02f * t, 0f, 0f);

    private const float FearLength = 3.2f;

    /// <summary>
    /// Hunched down with her arms over her head, trembling and breathing fast; she lifts her head
    /// to look left and right, starts at something and ducks down deeper, then settles again. The
    /// feet stay flat where they are: the knees take every rise and drop of the hips, and the
    /// pelvis tips forward into the crouch, so the thighs bend at the hip no further than the
    /// flesh round it follows: from an upright pelvis the backs of the thighs stretched like
    /// rubber from knee to seat.
    /// </summary>
    private static AnimationClip Cower(BodyRig rig)
    {
        const int samples = 96;
        var height = rig.Build.Height;
        var toes = rig.TailOf(LeftFoot);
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
                (-0.3f + 0.1f * peek - 0.04f * startle + 0.004f * shiver) * height,
                0f
            );
            var pelvis = 24f - 12f * peek + 4f * startle;
            var upper = new Pose()
                .Turn(Spine, 22f - 14f * peek + 6f * startle - pelvis, 0f, 3f * breath)
                .Turn(Chest, 18f - 12f * peek + 10f * startle + 2.5f * breath, 0f, 1.5f * shiver)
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
                .Both(LeftForearm, -125f + 12f * peek - 10f * startle + 4f * shiver);
            keys[s] = (
                t,
                Planted(
                    upper.Shift(hips.X, hips.Y, hips.Z),
                    rig,
                    pelvis,
                    toes + new Vector3(0, 0, feetAhead),
                    // Up on the balls of her feet, so the ankles bend no further than the
                    // shoes follow: flat-footed under knees this far forward, each shoe tore in
                    // two between heel and toe.
                    22f
                )
            );
        }
        return KeyedClip.Make("Fear", rig, FearLength, true, keys);
    }

    private const float DeathLength = 1.6f;

    /// <summary>
    /// Her knees buckle with her feet where they stood; she drops onto her knees, the toes
    /// tucked under and the heels lifting as they go; and she pitches forward over them onto her
    /// front, her head turned onto one cheek, pivoting on the knees, which never leave the spot
    /// they landed on. Each leg bone is set by its own pitch from rest and the hips follow from
    /// where the feet or the knees are held: eased through a few keys of turns alone, the legs
    /// swung through the ground between them.
    /// </summary>
    private static AnimationClip Fall(BodyRig rig)
    {
        const int samples = 40;
        var height = rig.Build.Height;
        var (ankle, toes) = (rig.HeadOf(LeftFoot), rig.TailOf(LeftFoot));
        var knees = new Vector3(0, 0.05f, 0.3f) * height;
        var keys = new (float Time, Pose Pose)[samples + 1];
        for (var s = 0; s <= samples; s++)
        {
            var t = DeathLength * s / samples;
            var buckle = Ease(0f, 0.3f, t);
            var drop = Ease(0.3f, 0.8f, t);
            var over = Ease(0.75f, 1.3f, t);
            var settle = Ease(1.2f, 1.6f, t);
            var upper = new Pose()
                .Turn(Spine, 8f * buckle - 8f * over, 0f, 0f)
                .Turn(Chest, 20f * buckle - 10f * drop - 8f * over)
                .Turn(Neck, 10f * buckle - 10f * over)
                .Turn(Head, 20f * buckle + 5f * drop - 40f * over, 60f * over, 0f)
                .Turn(LeftUpperArm, -20f * buckle - 50f * drop - 102f * over, 0f, 10f + 20f * over)
                .Turn(LeftForearm, -20f - 20f * drop + 35f * over)
                .Turn(RightUpperArm, -20f * buckle - 30f * drop + 62f * over, 0f, -10f - 10f * over)
                .Turn(RightForearm, -20f - 30f * drop + 45f * over);
            Pose pose;
            if (drop <= 0f)
                pose = Planted(
                    upper.Shift(0, -0.25f * buckle * height, 0.03f * buckle * height),
                    rig,
                    15f * buckle,
                    toes
                );
            else
            {
                // From the crouch the buckle ends in: the shins swing back fast to lift the
                // ankles, and the feet tip over onto their toes behind them, later.
                var crouch = Crouched(rig, new Vector3(0, -0.25f, 0.03f) * height, 15f, ankle);
                var shinBack = Ease(0.3f, 0.6f, t);
                var tiptoe = Ease(0.45f, 0.8f, t);
                var thigh = float.Lerp(crouch.Thigh, 10f, drop) + 73f * over;
                pose = Kneeling(
                    upper,
                    rig,
                    float.Lerp(15f, 60f, drop) + 30f * over,
                    thigh,
                    float.Lerp(crouch.Shin, 107f, shinBack),
                    90f * tiptoe + 4f * settle,
                    Vector3.Lerp(crouch.Knee, knees, drop)
                );
            }
            keys[s] = (t, pose);
        }
        return KeyedClip.Make("Death", rig, DeathLength, false, keys);
    }

    /// <summary>
    /// Turned from the pose with the hips tipped forward `pelvis` degrees where its shift puts
    /// them, both legs reaching down to feet whose toes rest at `toes` (in the rig's space), the
    /// heels lifted `sole` degrees off the ground.
    /// </summary>
    private static Pose Planted(Pose pose, BodyRig rig, float pelvis, Vector3 toes, float sole = 0f)
    {
        var ankle =
            toes - Vector3.Transform(rig.TailOf(LeftFoot) - rig.HeadOf(LeftFoot), Tip(sole));
        var (thigh, shin, _) = Crouched(rig, pose.Hips, pelvis, ankle);
        return Legs(pose, pelvis, thigh, shin, sole);
    }

    /// <summary>The thighs' and shins' pitches from rest, and where the knees come, for a planted stance.</summary>
    private static (float Thigh, float Shin, Vector3 Knee) Crouched(
        BodyRig rig,
        Vector3 hips,
        float pelvis,
        Vector3 ankle
    )
    {
        var joint =
            rig.LocalOffset(Hips)
            + hips
            + Vector3.Transform(rig.HeadOf(LeftThigh) - rig.HeadOf(Hips), Tip(pelvis));
        var legs = GaitClip.LegTurns(rig, ankle.Y - joint.Y, ankle.Z - joint.Z);
        var knee =
            joint + Vector3.Transform(rig.HeadOf(LeftShin) - rig.HeadOf(LeftThigh), Tip(legs.X));
        return (legs.X, legs.X + legs.Y, knee with { X = 0f });
    }

    /// <summary>
    /// Turned from the pose with the hips tipped forward `pelvis` degrees and each leg bone to
    /// its own pitch from rest, and the hips shifted so the knees come to `knee` (in the rig's
    /// space, across at the middle).
    /// </summary>
    private static Pose Kneeling(
        Pose pose,
        BodyRig rig,
        float pelvis,
        float thigh,
        float shin,
        float foot,
        Vector3 knee
    )
    {
        var hips =
            knee
            - rig.LocalOffset(Hips)
            - Vector3.Transform(rig.HeadOf(LeftThigh) - rig.HeadOf(Hips), Tip(pelvis))
            - Vector3.Transform(rig.HeadOf(LeftShin) - rig.HeadOf(LeftThigh), Tip(thigh));
        return Legs(pose, pelvis, thigh, shin, foot).Shift(0f, hips.Y, hips.Z);
    }

    /// <summary>The hips and each leg bone turned to its own pitch from rest, whatever its parent's.</summary>
    private static Pose Legs(Pose pose, float pelvis, float thigh, float shin, float foot) =>
        pose.Turn(Hips, pelvis)
            .Both(LeftThigh, thigh - pelvis)
            .Both(LeftShin, shin - thigh)
            .Both(LeftFoot, foot - shin);

    private static Quaternion Tip(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Rotation.DegToRad);

    /// <summary>0 before `from`, 1 after `to`, smooth between.</summary>
    private static float Ease(float from, float to, float t)
    {
        var q = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return q * q * (3f - 2f * q);
    }
}
