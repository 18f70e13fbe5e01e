using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Makes a looping walk or run from a gait. Each sample finds the lower foot, drops the hips until
/// that foot touches the ground, and moves the hips forward exactly as far as that foot slid back:
/// the root motion is the stride, so feet do not skate.
/// </summary>
public static class GaitClip
{
    private const int Samples = 24;

    public static AnimationClip Make(BodyRig rig, Gait gait)
    {
        var thigh = rig.LengthOf(LeftThigh);
        var shin = rig.LengthOf(LeftShin);
        var rest = rig.LocalOffset(Hips);
        var keys = new (float Time, Vector3 Value)[Samples + 1];
        var legs = new (float Time, Vector4 Value)[Samples + 1];
        var travel = 0f;
        for (var s = 0; s <= Samples; s++)
        {
            var time = gait.Cycle * s / Samples;
            var left = Leg(gait, time, 0f, 1f);
            var right = Leg(gait, time, 0.5f, gait.RightLegShare);
            var leftFoot = Foot(left, thigh, shin);
            var rightFoot = Foot(right, thigh, shin);
            var planted = leftFoot.Y <= rightFoot.Y ? 0f : 0.5f;
            var low = planted == 0f ? leftFoot : rightFoot;
            if (s > 0)
            {
                // The planted foot slides back under the hips by as much as the hips go forward.
                var earlier = gait.Cycle * (s - 1) / Samples;
                var before = Foot(
                    Leg(gait, earlier, planted, planted == 0f ? 1f : gait.RightLegShare),
                    thigh,
                    shin
                );
                travel += MathF.Max(before.Z - low.Z, 0f);
            }
            var drop = thigh + shin + low.Y;
            keys[s] = (time, new Vector3(rest.X, rest.Y + drop, rest.Z + travel));
            legs[s] = (time, new Vector4(left.X, left.Y, right.X, right.Y));
        }
        var clip = new AnimationClip(gait.Name, gait.Cycle) { Loop = true };
        clip.Position(
            PathOf(Hips),
            KeyedClip.Through(keys, gait.Cycle, false, v => v.X),
            Smoothed(keys, gait.Cycle, v => v.Y),
            KeyedClip.Through(keys, gait.Cycle, false, v => v.Z, carryEnds: true)
        );
        var flat = Curve.Constant(0, gait.Cycle, 0);
        clip.Rotation(
                PathOf(LeftThigh),
                KeyedClip.Through(legs, gait.Cycle, true, v => v.X),
                flat,
                flat
            )
            .Rotation(
                PathOf(LeftShin),
                KeyedClip.Through(legs, gait.Cycle, true, v => v.Y),
                flat,
                flat
            )
            .Rotation(
                PathOf(RightThigh),
                KeyedClip.Through(legs, gait.Cycle, true, v => v.Z),
                flat,
                flat
            )
            .Rotation(
                PathOf(RightShin),
                KeyedClip.Through(legs, gait.Cycle, true, v => v.W),
                flat,
                flat
            );
        var c = gait.Cycle;
        clip.Rotation(
                PathOf(Spine),
                Wave(c, gait.Lean * 0.5f, 2f, 0.1f, 2),
                Wave(c, 0, 4f, 0.25f),
                Wave(c, 0, gait.Sway, 0f)
            )
            .Rotation(
                PathOf(Chest),
                Wave(c, gait.Lean * 0.5f, 2f, 0.2f, 2),
                Wave(c, 0, -5f, 0.3f),
                Wave(c, 0, -gait.Sway * 0.6f, 0.1f)
            )
            .Rotation(
                PathOf(Head),
                Wave(c, -gait.Lean * 0.6f, 3f, 0.3f, 2),
                Wave(c, 0, 4f, 0.4f),
                Wave(c, gait.HeadTilt, 3f, 0.35f)
            )
            .Rotation(PathOf(Jaw), Wave(c, 6f, 4f, 0.2f, 2), flat, flat);
        // Unlike arms: the left reaches higher, the right hangs lower and lags the swing.
        clip.Rotation(
                PathOf(LeftUpperArm),
                Wave(c, -gait.Reach, gait.ArmSwing, 0.5f),
                flat,
                Wave(c, 22f, 3f, 0.3f)
            )
            .Rotation(PathOf(LeftForearm), Wave(c, -12f, 6f, 0.6f), flat, flat)
            .Rotation(
                PathOf(RightUpperArm),
                Wave(c, -gait.Reach * 0.75f, gait.ArmSwing, 0.1f),
                flat,
                Wave(c, -18f, 3f, 0.8f)
            )
            .Rotation(PathOf(RightForearm), Wave(c, -22f, 6f, 0.2f), flat, flat);
        // A footfall where each leg's forward swing ends.
        return clip.Event(c * 0.0f, "Step").Event(c * 0.5f, "Step");
    }

    /// <summary>Thigh and shin angles of a leg at a time; `phase` 0.5 for the other leg.</summary>
    private static Vector2 Leg(Gait gait, float time, float phase, float share)
    {
        var angle = MathF.Tau * (time / gait.Cycle + phase);
        var thigh = gait.Swing * share * MathF.Sin(angle);
        // The knee folds while the thigh swings forward, that is while the sine falls.
        var swinging = MathF.Max(-MathF.Cos(angle), 0f);
        var knee = gait.KneeStance + gait.KneeLift * share * swinging * swinging;
        return new Vector2(thigh, knee);
    }

    /// <summary>The ankle from the hip joint in the walking plane: `Y` up (negative), `Z` forward.</summary>
    private static (float Y, float Z) Foot(Vector2 leg, float thigh, float shin)
    {
        var a = leg.X * Rotation.DegToRad;
        var b = (leg.X + leg.Y) * Rotation.DegToRad;
        // Positive x swings a hanging bone back, towards -z.
        return (
            -(thigh * MathF.Cos(a) + shin * MathF.Cos(b)),
            -(thigh * MathF.Sin(a) + shin * MathF.Sin(b))
        );
    }

    private static Curve Smoothed(
        (float Time, Vector3 Value)[] keys,
        float length,
        Func<Vector3, float> value
    ) => KeyedClip.Through(keys, length, true, value);

    private static Curve Wave(
        float length,
        float middle,
        float amplitude,
        float phase,
        int cycles = 1
    ) => Engine.Mannequin.Wave.Sine(length, middle, amplitude, phase, cycles);
}
