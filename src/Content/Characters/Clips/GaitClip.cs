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
    private const int Samples = 48;

    public static AnimationClip Make(BodyRig rig, Gait gait)
    {
        var thigh = rig.LengthOf(LeftThigh);
        var shin = rig.LengthOf(LeftShin);
        var reach = thigh + shin;
        var rest = rig.LocalOffset(Hips);
        var hipJoint = rig.HeadOf(LeftThigh).Y - rig.HeadOf(Hips).Y;
        var ankle = rig.HeadOf(LeftFoot).Y;
        var stride = 4f * reach * MathF.Sin(gait.Swing * Rotation.DegToRad) * 0.9f;
        var keys = new (float Time, Vector3 Value)[Samples + 1];
        var legs = new (float Time, Vector4 Value)[Samples + 1];
        for (var s = 0; s <= Samples; s++)
        {
            var p = s / (float)Samples;
            var time = gait.Cycle * p;
            var hips = stride * p;
            var left = FootAt(p, stride, gait.Lift);
            var right = FootAt(
                p < 0.5f ? p + 0.5f : p - 0.5f,
                stride,
                gait.Lift * gait.RightLegShare
            );
            // The right foot lands half a cycle later, half a stride further on.
            right.Z += p < 0.5f ? -stride * 0.5f : stride * 0.5f;
            // The hips ride as high as the planted leg, nearly straight, lets them.
            var planted = p < 0.5f ? left : right;
            var along = planted.Z - hips;
            var height = MathF.Min(
                ankle + MathF.Sqrt(MathF.Max(reach * reach * 0.97f - along * along, 0f)),
                rest.Y + hipJoint
            );
            keys[s] = (time, new Vector3(rest.X, height - hipJoint, rest.Z + hips));
            var l = Solve(thigh, shin, left.Y + ankle - height, left.Z - hips);
            var r = Solve(thigh, shin, right.Y + ankle - height, right.Z - hips);
            legs[s] = (time, new Vector4(l.X, l.Y, r.X, r.Y));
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
        return clip.Event(c * 0.0f, "SendString", "Step").Event(c * 0.5f, "SendString", "Step");
    }

    /// <summary>
    /// A foot in the ground's frame over one cycle (0..1, the end included) from where it last landed: planted for the first
    /// half, then carried one stride forward, eased at both ends, lifted by `lift` on the way.
    /// </summary>
    private static (float Y, float Z) FootAt(float phase, float stride, float lift)
    {
        var start = stride * 0.25f;
        if (phase < 0.5f)
            return (0f, start);
        var q = (phase - 0.5f) * 2f;
        var eased = q * q * (3f - 2f * q);
        return (lift * MathF.Sin(MathF.PI * q), start + stride * eased);
    }

    /// <summary>Thigh and knee angles (degrees, positive swings back) that put the ankle at `y` below and `z` ahead of the hip joint; the knee bends forward.</summary>
    private static Vector2 Solve(float thigh, float shin, float y, float z)
    {
        var distance = Math.Clamp(MathF.Sqrt(y * y + z * z), 0.05f, (thigh + shin) * 0.9999f);
        var knee =
            MathF.PI
            - MathF.Acos(
                Math.Clamp(
                    (thigh * thigh + shin * shin - distance * distance) / (2f * thigh * shin),
                    -1f,
                    1f
                )
            );
        var hip = MathF.Acos(
            Math.Clamp(
                (thigh * thigh + distance * distance - shin * shin) / (2f * thigh * distance),
                -1f,
                1f
            )
        );
        var toward = MathF.Atan2(-z, -y);
        return new Vector2((toward - hip) * Rotation.RadToDeg, knee * Rotation.RadToDeg);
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
