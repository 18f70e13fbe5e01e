using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>Arms, hands, legs and feet lofted along the rig's bones, tapering with muscle at the top.</summary>
internal static class Limbs
{
    /// <summary>
    /// Shoulder to wrist; `side` is 0 for the left arm and 4 for the right. The forearm swells
    /// `forearm` times a man's and its wrist `wristThickness` times, by default with the swell.
    /// </summary>
    public static Shape Arm(
        BodyRig rig,
        int side,
        float girth,
        float forearm = 1f,
        float? wristThickness = null
    )
    {
        var shoulder = rig.HeadOf(LeftUpperArm + side);
        var elbow = rig.HeadOf(LeftForearm + side);
        var wrist = rig.HeadOf(LeftHand + side);
        var forward = new Vector3(0, 0, 0.008f) * girth;
        var upper = girth * rig.Build.UpperArms;
        var limb = Shape.SmoothLoft(
            3,
            new Ring(shoulder, 0.054f * upper),
            new Ring(Vector3.Lerp(shoulder, elbow, 0.4f) + forward, 0.052f * upper),
            new Ring(Vector3.Lerp(shoulder, elbow, 0.8f), 0.041f * girth),
            new Ring(elbow, 0.037f * girth),
            new Ring(
                Vector3.Lerp(elbow, wrist, 0.25f) + forward * forearm,
                0.043f * girth * forearm
            ),
            new Ring(Vector3.Lerp(elbow, wrist, 0.65f), 0.034f * girth * forearm),
            new Ring(wrist, 0.026f * girth * (wristThickness ?? MathF.Sqrt(forearm)))
        );
        var deltoid = Shape.Ellipsoid(
            shoulder + new Vector3(0, 0.012f, 0),
            new Vector3(0.062f, 0.058f, 0.06f) * upper
        );
        var elbowBone = Shape.Sphere(elbow - new Vector3(0, 0, 0.022f) * girth, 0.024f * girth);
        return limb.SmoothUnion(deltoid, 0.035f * upper).SmoothUnion(elbowBone, 0.02f);
    }

    /// <summary>
    /// A boss's hand: a palm with jointed fingers curling towards the body and a thumb turned
    /// forward, its talons laid on afterwards at <see cref="Fingertips"/>.
    /// </summary>
    public static Shape Hand(BodyRig rig, int side, float size, int seed)
    {
        var (wrist, along, front, inward) = HandFrame(rig, side);
        var s = size / 1.3f;
        var palmCentre = wrist + along * 0.045f * s;
        var palm = Shape
            .Box(Vector3.Zero, new Vector3(0.014f, 0.04f, 0.036f) * s, 0.012f * s)
            .Turn(Frame(Vector3.Normalize(Vector3.Cross(along, front)), along, front))
            .Move(palmCentre);
        var hand = palm.SmoothUnion(Shape.Sphere(wrist + along * 0.01f * s, 0.026f * s), 0.02f * s);
        foreach (var (root, knuckle, tip, _) in Fingers(rig, side, size, seed))
            hand = hand.SmoothUnion(Shape.Sphere(root, 0.0165f * s), 0.006f * s)
                .SmoothUnion(Shape.Tapered(root, 0.0145f * s, knuckle, 0.0125f * s), 0.006f * s)
                .SmoothUnion(Shape.Sphere(knuckle, 0.0135f * s), 0.004f * s)
                .SmoothUnion(Shape.Tapered(knuckle, 0.0125f * s, tip, 0.0105f * s), 0.004f * s);
        var (thumbRoot, thumbMid, thumbTip, _) = Thumb(rig, side, size);
        return hand.SmoothUnion(
                Shape.Tapered(thumbRoot, 0.014f * s, thumbMid, 0.0105f * s),
                0.012f * s
            )
            .SmoothUnion(Shape.Tapered(thumbMid, 0.0105f * s, thumbTip, 0.008f * s), 0.005f * s);
    }

    /// <summary>
    /// A walker's palm on the body's grid: broad and heavy, a man's hand gone to claw, with the
    /// ridge its fingers grow from and the ball its thumb does. Its fingers and thumb are laid on
    /// once it is simplified, along <see cref="HookedFingers"/> and <see cref="Thumb"/>: a cell
    /// thick, they melted into a mitt.
    /// </summary>
    public static Shape ClawingPalm(BodyRig rig, int side, float size)
    {
        var (wrist, along, front, inward) = HandFrame(rig, side);
        var s = size / 1.3f;
        // As broad as its four fingers' roots and domed across the back, so the hand fans out
        // from the forearm: a slab narrower than them, simplified flat, read as a paddle with
        // sticks.
        var palm = Shape
            .Ellipsoid(Vector3.Zero, new Vector3(0.02f, 0.05f, 0.047f) * s)
            .Turn(Frame(Vector3.Normalize(Vector3.Cross(along, front)), along, front))
            .Move(wrist + along * 0.048f * s - inward * 0.002f * s);
        // Short of the outer fingers' roots, whose knuckles stand over its ends.
        var ridge = Shape.Capsule(
            FingerRoot(wrist, along, front, 1.1f, s) - inward * 0.003f * s,
            FingerRoot(wrist, along, front, -1.1f, s) - inward * 0.003f * s,
            0.0135f * s
        );
        return palm.SmoothUnion(Shape.Sphere(wrist + along * 0.01f * s, 0.026f * s), 0.02f * s)
            .SmoothUnion(ridge, 0.012f * s)
            .SmoothUnion(Shape.Sphere(Thumb(rig, side, size).Root, 0.019f * s), 0.014f * s);
    }

    /// <summary>
    /// A living hand's palm on the body's grid: its back, the ridge of the knuckles and the ball
    /// of the thumb, every part at least two cells thick. Her fingers and thumb are laid on once
    /// she is simplified, along <see cref="RelaxedFingers"/>: sculpted they were thinner than a
    /// cell, and held together as one mitt, her hands read as mittens.
    /// </summary>
    public static Shape Palm(BodyRig rig, int side, float size)
    {
        var (wrist, along, front, inward) = HandFrame(rig, side);
        var s = size / 1.3f;
        var palm = Shape
            .Box(Vector3.Zero, new Vector3(0.0165f, 0.036f, 0.034f) * s, 0.014f * s)
            .Turn(Frame(Vector3.Normalize(Vector3.Cross(along, front)), along, front))
            .Move(wrist + along * 0.04f * s - front * 0.004f * s);
        var knuckles = Knuckles(wrist, along, front, s);
        return palm.SmoothUnion(Shape.Sphere(wrist + along * 0.008f * s, 0.024f * s), 0.02f * s)
            .SmoothUnion(
                Shape.Capsule(
                    knuckles + front * 0.018f * s,
                    knuckles - front * 0.022f * s,
                    0.0135f * s
                ),
                0.012f * s
            )
            .SmoothUnion(
                Shape.Sphere(ThumbRoot(wrist, along, front, inward, s), 0.017f * s),
                0.014f * s
            );
    }

    /// <summary>
    /// A living hand's four fingers, then its thumb: each one's root inside the palm, its middle
    /// joint, its tip and which way the tip points. Held loosely together and curling a little
    /// more from the first finger to the little one, as a hand at rest does; the thumb lies along
    /// the first finger's side.
    /// </summary>
    public static IEnumerable<(
        Vector3 Root,
        Vector3 Knuckle,
        Vector3 Tip,
        Vector3 Pointing
    )> RelaxedFingers(BodyRig rig, int side, float size)
    {
        var (wrist, along, front, inward) = HandFrame(rig, side);
        var s = size / 1.3f;
        var knuckles = Knuckles(wrist, along, front, s);
        for (var finger = 0; finger < 4; finger++)
        {
            var fan = 1.5f - finger;
            var length = RelaxedLengths[finger] * s;
            var curl = 0.3f + 0.12f * finger;
            var root = knuckles + front * (fan * 0.0135f - 0.002f) * s - along * 0.004f * s;
            var bend1 = Vector3.Normalize(along + inward * curl + front * fan * 0.06f);
            var knuckle = root + bend1 * 0.043f * length;
            var bend2 = Vector3.Normalize(along + inward * curl * 2.4f + front * fan * 0.04f);
            yield return (root, knuckle, knuckle + bend2 * 0.036f * length, bend2);
        }
        var thumbRoot = ThumbRoot(wrist, along, front, inward, s);
        var thumbMid =
            thumbRoot + Vector3.Normalize(along * 0.8f + front * 0.7f + inward * 0.5f) * 0.036f * s;
        var pointing = Vector3.Normalize(along + front * 0.15f + inward * 0.55f);
        yield return (thumbRoot, thumbMid, thumbMid + pointing * 0.03f * s, pointing);
    }

    // A living hand's fingers, first to little, for the longest.
    private static readonly float[] RelaxedLengths = [0.9f, 1f, 0.94f, 0.76f];

    // Where a living hand's fingers meet its palm, and where its thumb grows from.
    private static Vector3 Knuckles(Vector3 wrist, Vector3 along, Vector3 front, float s) =>
        wrist + along * 0.074f * s - front * 0.002f * s;

    private static Vector3 ThumbRoot(
        Vector3 wrist,
        Vector3 along,
        Vector3 front,
        Vector3 inward,
        float s
    ) => wrist + along * 0.026f * s + front * 0.024f * s + inward * 0.008f * s;

    /// <summary>
    /// Where each finger of a hand ends and which way it points there, the thumb last: what the
    /// claws grow from.
    /// </summary>
    public static IEnumerable<(Vector3 Tip, Vector3 Pointing)> Fingertips(
        BodyRig rig,
        int side,
        float size,
        int seed
    )
    {
        foreach (var (_, _, tip, pointing) in Fingers(rig, side, size, seed))
            yield return (tip, pointing);
        var thumb = Thumb(rig, side, size);
        yield return (thumb.Tip, thumb.Pointing);
    }

    /// <summary>
    /// A clawed hand's thumb, turned forward from the ball of the palm and hooked in across it:
    /// its root, its joint, its tip and which way the tip points.
    /// </summary>
    public static (Vector3 Root, Vector3 Knuckle, Vector3 Tip, Vector3 Pointing) Thumb(
        BodyRig rig,
        int side,
        float size
    )
    {
        var (wrist, along, front, inward) = HandFrame(rig, side);
        var s = size / 1.3f;
        var root = wrist + along * 0.03f * s + front * 0.03f * s + inward * 0.01f * s;
        var knuckle = root + Vector3.Normalize(along + front * 0.9f + inward * 0.5f) * 0.035f * s;
        var pointing = Vector3.Normalize(along + inward * 0.9f);
        return (root, knuckle, knuckle + pointing * 0.028f * s, pointing);
    }

    /// <summary>
    /// A walker's fingers, laid on from the knuckles sculpted at <see cref="Fingers"/>' roots:
    /// each in three bones that bend further in at every joint, the last hooked towards the palm
    /// as a hand grabbing at someone, and held closer together than a boss's. Fanned out straight
    /// in two long bones, with a claw as long again past each, they read as a rake at arm's
    /// length.
    /// </summary>
    public static IEnumerable<(
        Vector3 Root,
        Vector3 Knuckle,
        Vector3 Joint,
        Vector3 Tip,
        Vector3 Pointing
    )> HookedFingers(BodyRig rig, int side, float size, int seed)
    {
        var (wrist, along, front, inward) = HandFrame(rig, side);
        var s = size / 1.3f;
        var dice = new SeededDice(seed);
        for (var finger = 0; finger < 4; finger++)
        {
            var fan = 1.5f - finger;
            var length = HookedLengths[finger] * s;
            var curl = 0.3f + 0.3f * dice.Next();
            var root = FingerRoot(wrist, along, front, fan, s);
            // Splayed from the knuckles and still spreading to the tips, so each finger stands
            // clear of the next: splayed at the root alone, the hooked tips closed up again and
            // the hand read as one paddle at arm's length.
            var first = Vector3.Normalize(along + inward * curl * 0.5f + front * fan * 0.42f);
            var knuckle = root + first * 0.04f * length;
            var second = Vector3.Normalize(along + inward * curl * 1.6f + front * fan * 0.32f);
            var joint = knuckle + second * 0.03f * length;
            var third = Vector3.Normalize(
                along * 0.5f + inward * (0.6f + curl * 1.8f) + front * fan * 0.2f
            );
            yield return (root, knuckle, joint, joint + third * 0.024f * length, third);
        }
    }

    // A walker's fingers, first to little, for the longest: longer than a man's for the palm, so
    // the claw reads as the width of the face across at the fight's distance, where a man's
    // spread read as a tuft of sticks at the end of the arm.
    private static readonly float[] HookedLengths = [1.04f, 1.15f, 1.09f, 0.87f];

    private static Vector3 FingerRoot(
        Vector3 wrist,
        Vector3 along,
        Vector3 front,
        float fan,
        float s
    ) => wrist + along * 0.085f * s + front * fan * 0.022f * s;

    /// <summary>
    /// A boss's fingers, besides its thumb: three, thick and knuckled. With four thin ones fanned
    /// out, each tipped with a long straight talon, its hands read as rakes.
    /// </summary>
    public const int ClawedFingers = 3;

    /// <summary>Each finger's root on the palm, its middle joint, its tip and which way the tip points.</summary>
    public static IEnumerable<(
        Vector3 Root,
        Vector3 Knuckle,
        Vector3 Tip,
        Vector3 Pointing
    )> Fingers(BodyRig rig, int side, float size, int seed)
    {
        var (wrist, along, front, inward) = HandFrame(rig, side);
        var s = size / 1.3f;
        var dice = new SeededDice(seed);
        // Fanned apart like a claw from knuckles standing out of the palm: laid side by side,
        // fingers a cell thick merged into a mitt that read as a glove at fighting range.
        for (var finger = 0; finger < ClawedFingers; finger++)
        {
            var fan = (1f - finger) * 1.35f;
            var length = (finger == 1 ? 1f : 0.9f) * s;
            var curl = 0.35f + 0.25f * dice.Next();
            var root = FingerRoot(wrist, along, front, fan, s);
            var bend1 = Vector3.Normalize(along + inward * curl * 0.6f + front * fan * 0.28f);
            var knuckle = root + bend1 * 0.042f * length;
            var bend2 = Vector3.Normalize(along + inward * curl * 1.6f + front * fan * 0.22f);
            yield return (root, knuckle, knuckle + bend2 * 0.036f * length, bend2);
        }
    }

    /// <summary>The wrist, the hand's length, its back-to-front and the way it curls (towards the body).</summary>
    public static (Vector3 Wrist, Vector3 Along, Vector3 Front, Vector3 Inward) HandFrame(
        BodyRig rig,
        int side
    )
    {
        var wrist = rig.HeadOf(LeftHand + side);
        var along = Vector3.Normalize(rig.TailOf(LeftHand + side) - wrist);
        var front = Vector3.Normalize(Vector3.UnitZ - along * Vector3.Dot(along, Vector3.UnitZ));
        var outward = side == 0 ? -Vector3.UnitX : Vector3.UnitX;
        var across = Vector3.Normalize(Vector3.Cross(along, front));
        return (wrist, along, front, Vector3.Dot(across, outward) > 0f ? -across : across);
    }

    /// <summary>
    /// How much a kind's calves swell past a man's taper: a brute boss's, as its forearms do. On
    /// a man's shins the muscled frame stood on two sticks below its trousers. A hanging gut's
    /// swell the most, under its weight: at a third over a man's, the great body stood under its
    /// hem on two short stubs.
    /// </summary>
    public static float CalvesOf(BodyKind kind) =>
        kind.Mutation is not { } mutation
            ? 1f
            : 1f + 0.35f * Math.Clamp(kind.Build.Muscle, 0f, 1f) + 0.55f * mutation.Sag;

    /// <summary>
    /// How thick a kind's legs are for its girth: a heavy boss's carry its weight, thighs and
    /// calves with mass, where a man's legs under its big body read as two thin tubes. The
    /// slender one keeps its stilts.
    /// </summary>
    public static float LegsOf(BodyKind kind) =>
        kind.Build.Girth * (1f + 0.2f * kind.Build.Muscle) * FootingOf(kind);

    /// <summary>How much wider a kind's legs and feet spread than a man's for its girth.</summary>
    public static float FootingOf(BodyKind kind) =>
        kind.Mutation is null ? 1f : 1f + 0.4f * Math.Clamp(kind.Build.Girth - 0.7f, 0f, 0.6f);

    /// <summary>
    /// The fat a hanging gut's legs carry: each thigh swollen out to its side and forward under
    /// the gut, heaviest a third of the way down, a roll of it sagging over the knee, so
    /// the leg pinches at the knee and swells again into the calf, and the calf's fat slumped
    /// down over the ankle in a ring that sits on the foot, swelling the instep under it. On the
    /// lofted leg alone the gut stood on two even tubes from the hip to the ankle, and the tubes
    /// ended in the feet as flat stubs, and swollen inwards, the legs stood close as two posts
    /// under the gut's middle.
    /// </summary>
    public static Shape Heft(BodyRig rig, int side, float girth, float bow = 0f)
    {
        var hip = rig.HeadOf(LeftThigh + side);
        var knee = rig.HeadOf(LeftShin + side);
        var ankle = rig.HeadOf(LeftFoot + side);
        var inward = new Vector3(-MathF.Sign(hip.X), 0f, 0f);
        var thigh = Shape.Ellipsoid(
            Vector3.Lerp(hip, knee, 0.38f)
                + (-inward * 0.012f + Vector3.UnitZ * 0.014f) * girth
                + Bowed(hip, bow, 0.19f),
            new Vector3(0.1f, 0.13f, 0.098f) * girth
        );
        var roll = Shape.Ellipsoid(
            Vector3.Lerp(hip, knee, 0.84f)
                + (inward * 0.016f + Vector3.UnitZ * 0.026f) * girth
                + Bowed(hip, bow, 0.42f),
            new Vector3(0.062f, 0.038f, 0.05f) * girth
        );
        var slump = Shape
            .Ellipsoid(
                ankle + new Vector3(0f, 0.028f, 0.004f) * girth,
                new Vector3(0.044f, 0.024f, 0.046f) * girth
            )
            .SmoothUnion(
                Shape.Ellipsoid(
                    new Vector3(ankle.X, 0.05f, ankle.Z) + new Vector3(0f, 0f, 0.05f) * girth,
                    new Vector3(0.04f, 0.022f, 0.05f) * girth
                ),
                0.01f * girth
            );
        return thigh.SmoothUnion(roll, 0.012f * girth).SmoothUnion(slump, 0.008f * girth);
    }

    /// <summary>
    /// The fat a hanging gut's arms carry, heaped where the arm bends so the joints still read:
    /// a slab hanging under the upper arm, the forearm swollen just past the elbow and a roll
    /// round the wrist with a crease between it and the hand. Fat evenly down the limb, the arms
    /// hung as two smooth sausages with nothing to say where they bent; the slab hung in towards
    /// the body, it sank into the flank and the upper arm read as thin as the forearm. A cap of
    /// fat rounds each shoulder's point into the arm: the slab alone began below it, and the
    /// shoulder met the arm in a corner that lit as two flat panes.
    /// </summary>
    public static Shape ArmHeft(BodyRig rig, int side, float girth)
    {
        var shoulder = rig.HeadOf(LeftUpperArm + side);
        var elbow = rig.HeadOf(LeftForearm + side);
        var wrist = rig.HeadOf(LeftHand + side);
        var hang = (-Vector3.UnitY * 0.02f - Vector3.UnitZ * 0.008f) * girth;
        var upper = Shape.Tapered(
            Vector3.Lerp(shoulder, elbow, 0.2f) + hang,
            0.066f * girth,
            Vector3.Lerp(shoulder, elbow, 0.72f) + hang * 0.6f,
            0.052f * girth
        );
        var forearm = Shape.Tapered(
            Vector3.Lerp(elbow, wrist, 0.18f) + Vector3.UnitZ * 0.006f * girth,
            0.042f * girth,
            Vector3.Lerp(elbow, wrist, 0.58f),
            0.031f * girth
        );
        // The roll round the wrist kept to a lighter arm's, or the key lit its crown as a knob.
        var cuff = Shape.Sphere(Vector3.Lerp(elbow, wrist, 0.9f), 0.0225f * girth);
        var outward = new Vector3(MathF.Sign(shoulder.X), 0f, 0f);
        var cap = Shape.Ellipsoid(
            shoulder + (outward * 0.012f + Vector3.UnitY * 0.004f) * girth,
            new Vector3(0.052f, 0.05f, 0.05f) * girth
        );
        return upper
            .SmoothUnion(forearm, 0.006f * girth)
            .SmoothUnion(cuff, 0.004f * girth)
            .SmoothUnion(cap, 0.03f * girth);
    }

    /// <summary>
    /// Hip to ankle, with a swell of thigh, a kneecap and a calf, the calf swollen by `calves` and
    /// the knee bowed out by `bow` (metres at unit height), as a great weight bows them, and the
    /// shin drawn in `ankles` times towards the ankle.
    /// </summary>
    public static Shape Leg(
        BodyRig rig,
        int side,
        float girth,
        float calves = 1f,
        float bow = 0f,
        float ankles = 1f
    )
    {
        var hip = rig.HeadOf(LeftThigh + side);
        var knee = rig.HeadOf(LeftShin + side);
        var ankle = rig.HeadOf(LeftFoot + side);
        var back = new Vector3(0, 0, -0.02f) * girth;
        Vector3 Out(float along) => Bowed(hip, bow, along);
        var limb = Shape.SmoothLoft(
            3,
            new Ring(hip + new Vector3(0, 0.02f, 0), 0.085f * girth),
            new Ring(
                Vector3.Lerp(hip, knee, 0.35f) + new Vector3(0, 0, 0.008f) + Out(0.175f),
                0.077f * girth
            ),
            new Ring(Vector3.Lerp(hip, knee, 0.8f) + Out(0.4f), 0.058f * girth),
            new Ring(knee + Out(0.5f), 0.05f * girth),
            new Ring(
                Vector3.Lerp(knee, ankle, 0.28f) + back * calves + Out(0.64f),
                0.054f * girth * calves
            ),
            new Ring(
                Vector3.Lerp(knee, ankle, 0.7f) + Out(0.85f),
                0.038f * girth * calves * ankles
            ),
            new Ring(ankle, 0.033f * girth * MathF.Sqrt(calves) * ankles)
        );
        var kneecap = Shape.Ellipsoid(
            knee + new Vector3(0, 0.005f, 0.04f * girth) + Out(0.5f),
            new Vector3(0.028f, 0.032f, 0.02f) * girth
        );
        return limb.SmoothUnion(kneecap, 0.018f);
    }

    /// <summary>
    /// How far out to its own side a leg bowed by `bow` stands `along` its length, from the hip
    /// at 0 through the knee at a half to the ankle at 1: the most at the knee, none where the leg
    /// meets the hip and the foot.
    /// </summary>
    private static Vector3 Bowed(Vector3 hip, float bow, float along) =>
        new(MathF.Sign(hip.X) * bow * MathF.Sin(MathF.PI * along), 0f, 0f);

    /// <summary>
    /// Heel, ball and ankle, with the instep running from the heel's crown down to the ball;
    /// `spread` widens and lengthens the sole alone, so a heavy boss's feet plant broad under it
    /// without sinking through the ground.
    /// </summary>
    public static Shape Foot(BodyRig rig, int side, float girth, float spread = 1f)
    {
        var ankle = rig.HeadOf(LeftFoot + side);
        var flat = new Vector3(spread, 1f, spread) * girth;
        var (heelAt, ballAt) = HeelAndBall(rig, side, spread);
        var heel = Shape.Ellipsoid(heelAt, new Vector3(0.038f) * flat);
        var ball = Shape.Ellipsoid(ballAt, new Vector3(0.04f, 0.026f, 0.05f) * flat);
        // Heel and ball shrink with the girth and keep their places: on a slim foot they parted,
        // and a shoe came out as a cap at the ankle and a toe standing alone in front of it.
        var instep = Shape.Tapered(
            heelAt + new Vector3(0f, 0.004f, 0.02f),
            0.032f * girth,
            ballAt + new Vector3(0f, 0.002f, -0.02f),
            0.024f * girth
        );
        return heel.SmoothUnion(ball, 0.05f)
            .SmoothUnion(instep, 0.02f)
            .SmoothUnion(Shape.Sphere(ankle, 0.034f * girth), 0.04f);
    }

    /// <summary>The middles of a foot's heel and of its ball, which its sole spans.</summary>
    public static (Vector3 Heel, Vector3 Ball) HeelAndBall(BodyRig rig, int side, float spread)
    {
        var ankle = rig.HeadOf(LeftFoot + side);
        var toe = rig.TailOf(LeftFoot + side);
        return (new(ankle.X, 0.04f, ankle.Z - 0.025f * spread), new(toe.X, 0.028f, toe.Z - 0.035f));
    }

    /// <summary>
    /// A heavy boss's bare toes, four stubs splayed across the front of the ball under the weight
    /// and the big one on the inside, with a knob of bone either side of the ankle over them: on
    /// the heel and ball alone its feet met the player as two grey blobs under the gut.
    /// </summary>
    public static Shape Toes(BodyRig rig, int side, float girth, float spread)
    {
        var ankle = rig.HeadOf(LeftFoot + side);
        var toe = rig.TailOf(LeftFoot + side);
        var inward = -MathF.Sign(ankle.X);
        var g = girth * spread;
        var front = toe.Z - 0.035f + 0.05f * g;
        // The big toe, then each smaller and further back along the foot's outer edge, each
        // long and standing clear of the ground: shorter and set lower, they merged along the
        // foot's front and it read as a block.
        var toes = Enumerable
            .Range(0, 4)
            .Select(t =>
            {
                var size = t == 0 ? 1f : 0.8f - 0.08f * t;
                var across = toe.X + inward * (0.032f - 0.023f * t) * g;
                var at = new Vector3(
                    across,
                    0.024f * size * girth,
                    front + (0.006f - 0.007f * t) * g
                );
                return Shape.Ellipsoid(at, new Vector3(0.0135f, 0.015f, 0.025f) * size * g);
            })
            .Aggregate((a, b) => a.Union(b));
        var knobs = Shape
            .Sphere(ankle + new Vector3(inward * 0.026f, 0.004f, 0f) * girth, 0.012f * girth)
            .Union(
                Shape.Sphere(
                    ankle + new Vector3(-inward * 0.027f, -0.008f, -0.004f) * girth,
                    0.012f * girth
                )
            );
        return toes.Union(knobs);
    }

    /// <summary>The rotation taking x, y and z onto the three given axes.</summary>
    public static Quaternion Frame(Vector3 x, Vector3 y, Vector3 z) =>
        Quaternion.Normalize(
            Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            )
        );
}
