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
        var stance = Math.Clamp(gait.Stance, 0.3f, 0.7f);
        var steps = Steps.Of(stance, Math.Clamp(gait.Flight, 0f, 0.5f), gait.LiftPeak);
        // A leg turned out reaches less far down: the hips sink to keep its foot on the ground.
        var upright = MathF.Cos(gait.Width * Rotation.DegToRad);
        var standing = reach * gait.Stretch;
        // Which way the left foot lies: the weight goes over whichever foot is down.
        var leftSide = MathF.Sign(rig.HeadOf(LeftThigh).X - rig.HeadOf(Hips).X);
        var keys = new (float Time, Vector3 Value)[Samples + 1];
        var legs = new (float Time, Vector4 Value)[Samples + 1];
        var weight = new (float Time, Vector4 Value)[Samples + 1];
        for (var s = 0; s <= Samples; s++)
        {
            var p = s / (float)Samples;
            var time = gait.Cycle * p;
            var hips = stride * p;
            var (left, right) = steps.FeetAt(p, stride, gait.Lift, gait.RightLegShare);
            // The hips ride as high as the planted leg, nearly straight, lets them; between
            // steps of a run they fly up off the foot that pushed and come down onto the next.
            float HeightOver(float along) =>
                MathF.Min(
                    ankle
                        + upright * MathF.Sqrt(MathF.Max(standing * standing - along * along, 0f)),
                    rest.Y + hipJoint
                );
            var height = steps.Carrying(p) switch
            {
                Foot.Left => HeightOver(left.Z - hips),
                Foot.Right => HeightOver(right.Z - hips)
                    - gait.Give * MathF.Sin(MathF.PI * steps.RightStanceShare(p)),
                _ => HeightOver(stride * steps.Reach * 0.5f)
                    + gait.Bounce * MathF.Sin(MathF.PI * steps.FlightShare(p)),
            };
            keys[s] = (time, new Vector3(rest.X, height - hipJoint, rest.Z + hips));
            var l = LegTurns(rig, (left.Y + ankle - height) / upright, left.Z - hips);
            var r = LegTurns(rig, (right.Y + ankle - height) / upright, right.Z - hips);
            legs[s] = (time, new Vector4(l.X, l.Y, r.X, r.Y));
            // The body follows the weight late and the loose head later still.
            weight[s] = (
                time,
                new Vector4(
                    WeightSide(p, stance),
                    WeightSide(Wrap(p - 0.05f), stance),
                    WeightSide(Wrap(p - 0.2f), stance),
                    WeightSide(Wrap(p - 0.14f), stance)
                )
            );
        }
        var clip = new AnimationClip(gait.Name, gait.Cycle) { Loop = true };
        clip.Position(
            PathOf(Hips),
            KeyedClip.Through(keys, gait.Cycle, false, v => v.X),
            Smoothed(keys, gait.Cycle, v => v.Y),
            KeyedClip.Through(keys, gait.Cycle, false, v => v.Z, carryEnds: true)
        );
        var flat = Curve.Constant(0, gait.Cycle, 0);
        // A positive roll tips a bone towards -x: each thigh turns out by its own side's sign.
        var leftOut = Curve.Constant(0, gait.Cycle, leftSide * gait.Width);
        var rightOut = Curve.Constant(0, gait.Cycle, -leftSide * gait.Width);
        clip.Rotation(
                PathOf(LeftThigh),
                KeyedClip.Through(legs, gait.Cycle, true, v => v.X),
                flat,
                leftOut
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
                rightOut
            )
            .Rotation(
                PathOf(RightShin),
                KeyedClip.Through(legs, gait.Cycle, true, v => v.W),
                flat,
                flat
            );
        var c = gait.Cycle;
        // A short thick neck thrust as far sank the head into the shoulders and hid the face.
        var thrust = gait.Hunch * 1.2f * MathF.Min(rig.Build.NeckLength, 1f) * rig.Build.NeckThrust;
        var stoop = rig.Build.Stoop;
        // The arms are handed back little of it: they swing forward with the shoulders, as a
        // stooped ape's do, and the elbows take up the rest, so the hands are carried out where
        // they were with the claws hanging from the fingertips. Handed it all at the shoulder,
        // the grown arm fell back beside the thigh with its claws behind it.
        var hang = stoop * 0.15f;
        // The trunk moves across over the foot that carries the weight. The hips stay on their
        // line: whatever they did sideways would be taken for root motion and slide the feet.
        var waist = rig.LocalOffset(Spine);
        clip.Position(
            PathOf(Spine),
            KeyedClip.Through(weight, c, true, v => waist.X + gait.Shift * leftSide * v.X),
            Curve.Constant(0, c, waist.Y),
            Curve.Constant(0, c, waist.Z)
        );
        // A positive roll tips a bone towards -x: leaning over the weight takes the other sign.
        var lean = -leftSide;
        clip.Rotation(
                PathOf(Spine),
                Wave(c, gait.Lean * 0.5f, 2f, 0.1f, 2),
                Wave(c, gait.Turn * 0.4f, gait.Twist, 0.25f),
                KeyedClip.Through(weight, c, true, v => lean * (gait.Sway * v.X - gait.Heel * 0.6f))
            )
            .Rotation(
                PathOf(Chest),
                Wave(c, gait.Lean * 0.5f + stoop, 2f, 0.2f, 2),
                Wave(c, gait.Turn * 0.6f, -gait.Twist * 1.25f, 0.3f),
                // The chest rights most of the roll a beat late, so the head rides steadier than
                // the hips: what a player aims at must not swing a head's width.
                KeyedClip.Through(
                    weight,
                    c,
                    true,
                    v => -lean * (gait.Sway * 0.6f * v.Y + gait.Heel * 0.4f)
                )
            )
            // The neck juts forward off the hunched shoulders and the head tips back on it against
            // nearly all the trunk's lean, so the face comes first and looks up at the player:
            // righted against only half of it, the nearest walker showed its crown and a face
            // sunk in its own shade under the key.
            .Rotation(PathOf(Neck), Curve.Constant(0, c, thrust), flat, flat)
            .Rotation(
                PathOf(Head),
                // It nods down a beat after each footfall, as the weight lands through the neck.
                Wave(
                    c,
                    -gait.Lean * 0.9f - thrust * 1.25f - stoop - rig.Build.ChinUp,
                    3f + gait.Loll * 0.2f,
                    0.3f,
                    2
                ),
                Wave(c, -gait.Turn * 0.8f, 4f, 0.4f),
                KeyedClip.Through(weight, c, true, v => gait.HeadTilt + lean * gait.Loll * v.Z)
            )
            .Rotation(PathOf(Jaw), Wave(c, 6f, 4f, 0.2f, 2), flat, flat);
        // Unlike arms: the left reaches higher, the right hangs lower and lags the swing. Their
        // spread is measured from the body, not from the modelling pose's, which held straight
        // arms far out to the sides; bent up at the elbow, they bring the claws up either side of
        // the face, which is how a player facing one sees it coming. The shoulders roll forward.
        var follow = gait.ArmSwing * gait.FollowThrough;
        var spread = rig.Build.ArmSpread;
        var phase = gait.ArmPhase;
        // A dead arm hangs straight down and swings wider and later than the live one, as the
        // body's roll throws it about.
        var (rightReach, rightElbow, rightSwing, rightLag) = gait.SlackRightArm
            ? (4f, 8f, gait.ArmSwing * 1.8f, 0.15f)
            : (
                gait.RightReach ?? gait.Reach * 0.75f,
                gait.RightElbows ?? gait.Elbows + 10f,
                gait.ArmSwing,
                0f
            );
        var rightSpread = gait.RightSpread ?? gait.Spread - 4f;
        clip.Rotation(
                PathOf(LeftShoulder),
                flat,
                Wave(c, gait.Hunch * 0.6f, 2f, 0.5f),
                Curve.Constant(0, c, -gait.Hunch * 0.4f)
            )
            .Rotation(
                PathOf(RightShoulder),
                flat,
                Wave(c, -gait.Hunch * 0.6f, 2f, 0.1f),
                Curve.Constant(0, c, gait.Hunch * 0.4f)
            )
            .Rotation(
                PathOf(LeftUpperArm),
                Wave(c, hang - gait.Reach, gait.ArmSwing, 0.5f + phase),
                flat,
                KeyedClip.Through(
                    weight,
                    c,
                    true,
                    v => spread - gait.Spread + 0.4f * gait.Sway * v.W
                )
            )
            .Rotation(
                PathOf(LeftForearm),
                Wave(c, hang - stoop - gait.Elbows, 6f + follow, 0.62f + phase),
                flat,
                flat
            )
            .Rotation(
                PathOf(LeftHand),
                Wave(c, -12f, 5f, 0.7f + phase),
                Curve.Constant(0, c, gait.HandTurn),
                flat
            )
            .Rotation(
                PathOf(RightUpperArm),
                Wave(c, hang - rightReach, rightSwing, 0.1f + phase - rightLag),
                flat,
                KeyedClip.Through(
                    weight,
                    c,
                    true,
                    v => rightSpread - spread + 0.4f * gait.Sway * v.W
                )
            )
            .Rotation(
                PathOf(RightForearm),
                Wave(c, hang - stoop - rightElbow, 6f + follow, 0.22f + phase - rightLag),
                flat,
                flat
            )
            .Rotation(PathOf(RightHand), Wave(c, -8f, 5f, 0.3f + phase), flat, flat);
        // A footfall where each leg's forward swing ends.
        return clip.Event(0f, "SendString", "Step").Event(c * stance, "SendString", "Step");
    }

    private enum Foot
    {
        Left,
        Right,
        Neither,
    }

    /// <summary>
    /// When each foot is down in a cycle (0..1): the left from the start, the right from
    /// `stance`, each for its step less the step's flight. Each lands as far ahead of the hips
    /// as it leaves behind them, so a foot on the ground never moves; a swinging foot is eased
    /// there and lifted.
    /// </summary>
    private readonly record struct Steps(float Stance, float LeftUp, float RightUp, float LiftPeak)
    {
        public static Steps Of(float stance, float flight, float liftPeak) =>
            new(
                stance,
                stance * (1f - flight),
                stance + (1f - stance) * (1f - flight),
                Math.Clamp(liftPeak, 0.2f, 0.8f)
            );

        /// <summary>The share of the cycle a foot stays down, on the left.</summary>
        public float Reach => LeftUp;

        // The end of the cycle is its start again.
        public Foot Carrying(float p) =>
            p < LeftUp || p >= 1f ? Foot.Left
            : p >= Stance && p < RightUp ? Foot.Right
            : Foot.Neither;

        public float RightStanceShare(float p) => (p - Stance) / (RightUp - Stance);

        /// <summary>How far through the flight it is, 0..1, in whichever of the two flights.</summary>
        public float FlightShare(float p) =>
            p < Stance ? (p - LeftUp) / (Stance - LeftUp) : (p - RightUp) / (1f - RightUp);

        public ((float Y, float Z) Left, (float Y, float Z) Right) FeetAt(
            float p,
            float stride,
            float lift,
            float rightShare
        )
        {
            var leftDown = stride * LeftUp * 0.5f;
            var rightDown = stride * (Stance + RightUp) * 0.5f;
            var rightSwing = 1f + Stance - RightUp;
            (float, float) left =
                p < LeftUp
                    ? (0f, leftDown)
                    : Swing((p - LeftUp) / (1f - LeftUp), leftDown, stride, lift);
            (float, float) right =
                p < Stance
                    ? Swing(
                        (p + 1f - RightUp) / rightSwing,
                        rightDown - stride,
                        stride,
                        lift * rightShare
                    )
                : p < RightUp ? (0f, rightDown)
                : Swing((p - RightUp) / rightSwing, rightDown, stride, lift * rightShare);
            return (left, right);
        }

        private (float Y, float Z) Swing(float q, float from, float stride, float lift)
        {
            var eased = q * q * (3f - 2f * q);
            // Highest where the gait says, still leaving and meeting the ground at nought.
            var bent = MathF.Pow(q, MathF.Log(0.5f) / MathF.Log(LiftPeak));
            return (lift * MathF.Sin(MathF.PI * bent), from + stride * eased);
        }
    }

    /// <summary>Which foot the weight is over, +1 the left and -1 the right, rising and falling through each stance.</summary>
    private static float WeightSide(float p, float stance) =>
        p < stance
            ? MathF.Sin(MathF.PI * p / stance)
            : -MathF.Sin(MathF.PI * (p - stance) / (1f - stance));

    private static float Wrap(float p) => p - MathF.Floor(p);

    /// <summary>
    /// The thigh's and the shin's turns from rest (degrees, positive swings back) that put the
    /// ankle at `y` below and `z` ahead of the hip joint. The leg at rest is not quite straight,
    /// its knee a little forward of the hip and the ankle: solved as if it were, a bent knee
    /// stood its foot a centimetre off the ground.
    /// </summary>
    internal static Vector2 LegTurns(BodyRig rig, float y, float z)
    {
        var (hip, knee, ankle) = (
            rig.HeadOf(LeftThigh),
            rig.HeadOf(LeftShin),
            rig.HeadOf(LeftFoot)
        );
        var thighAhead = MathF.Atan2(knee.Z - hip.Z, hip.Y - knee.Y) * Rotation.RadToDeg;
        var shinBack = MathF.Atan2(knee.Z - ankle.Z, knee.Y - ankle.Y) * Rotation.RadToDeg;
        var leg = Solve(rig.LengthOf(LeftThigh), rig.LengthOf(LeftShin), y, z);
        return new Vector2(leg.X + thighAhead, leg.Y - thighAhead - shinBack);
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
