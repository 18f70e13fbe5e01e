using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// A gloved hand closed round a grip: a palm along the grip, fingers that wrap it joint by joint,
/// a thumb and a forearm in its sleeve. Built in the pose it holds, so it needs no finger bones to
/// look right; only the trigger finger has its own.
/// </summary>
internal static class HandSculptor
{
    public const float FingerRadius = 0.0084f;

    /// <summary>
    /// Fingers joined to the palm. They meet one another with only a small blend, so a crease runs
    /// between each pair and the bake darkens it: blended as widely as the palm, they fused into a
    /// mitten that read as one dark mass from behind the gun.
    /// </summary>
    public static Shape Fist(Shape palm, params Shape[] fingers) => Fist(palm, 0.006f, fingers);

    /// <summary>
    /// Fingers joined to the palm with a blend of `rootBlend` where they leave it: narrow, the
    /// valleys between the knuckles stay open and each finger reads from its root.
    /// </summary>
    public static Shape Fist(Shape palm, float rootBlend, params Shape[] fingers)
    {
        var group = fingers[0];
        for (var i = 1; i < fingers.Length; i++)
            group = group.SmoothUnion(fingers[i], 0.0015f);
        return palm.SmoothUnion(group, rootBlend);
    }

    /// <summary>
    /// A finger from its knuckle round the grip in three segments, each narrowing to the next
    /// joint, which stands a little proud, and the last one tapering to a flattened tip. Lofted as
    /// one tube ending in a ball, the fingertips round a grip read as a row of beads; of one girth
    /// from knuckle to tip, a row of them read as parallel tubes.
    /// </summary>
    public static Shape WrappedFinger(Grip grip, Finger finger, Shape? hold = null)
    {
        var joints = Joints(finger.Reach);
        var segments = Segments(finger);
        var shape = Forms.None;
        for (var i = 0; i < segments.Length; i++)
        {
            var (from, to, girth, end) = segments[i];
            // A long span bends round the grip in pieces, or it cut a chord through the grip's
            // corner and sank in.
            var pieces = (int)MathF.Ceiling((to - from) / 0.55f);
            for (var p = 0; p < pieces; p++)
            {
                var (a, b) = (p / (float)pieces, (p + 1) / (float)pieces);
                var (ra, rb) = (girth + (end - girth) * a, girth + (end - girth) * b);
                var tip = i == segments.Length - 1 && hold is not null;
                Vector3 At(float share, float radius)
                {
                    var angle = from + (to - from) * share;
                    var at = Seat(grip, hold, finger, angle, radius);
                    if (!tip)
                        return at;
                    // Never more than a millimetre and a bit in all, with the tenth of its girth
                    // the seat already sinks it: any deeper, a tip pressed into a grip's corner
                    // read as cut off there.
                    var sink = MathF.Min(radius * TipSink * share * share, 0.0012f - radius * 0.1f);
                    return at - Outward(grip, finger, angle, radius) * sink;
                }
                shape = shape.SmoothUnion(Shape.Tapered(At(a, ra), ra, At(b, rb), rb), 0.0012f);
            }
        }
        // Each bent joint stands proud on the finger's back as a knuckle, the outer one less than
        // the inner: a gloved finger bent round a bar shows its joints there, and with only a
        // fuller ring round the middle joint a row of fingers read as smooth sausages. The outer
        // one low, though: as full as half the girth, it swelled the tip into a bulb.
        for (var i = 1; i <= 2; i++)
        {
            var girth = segments[i].Girth;
            var bump = girth * (i == 1 ? 0.62f : 0.42f);
            shape = shape.SmoothUnion(
                Shape.Sphere(
                    Top(grip, hold, finger, joints[i], girth)
                        - Outward(grip, finger, joints[i], girth) * (bump * 0.55f),
                    bump
                ),
                0.0018f
            );
        }
        return shape;
    }

    /// <summary>
    /// How far a fingertip pressed on the very grip it closes round sinks into it towards its
    /// end, against its girth: its pad flattens on the grip, so the tip runs out low and broad
    /// against the panel. Seated as full as the rest of the finger, each tip across a long gun's
    /// grip stood up as a round sausage end.
    /// </summary>
    private const float TipSink = 0.55f;

    /// <summary>
    /// A finger's three segments round the grip, each with its girth at its near joint and at its
    /// far one. A segment thins towards its far joint, where the next starts at its own full girth:
    /// the step is the crease a gloved finger shows at each bend. The tip narrows furthest, to
    /// the finger's own share of its girth.
    /// </summary>
    private static (float From, float To, float Girth, float End)[] Segments(Finger finger)
    {
        var r = FingerRadius * finger.Scale;
        var joints = Joints(finger.Reach);
        return
        [
            (joints[0], joints[1], r, r * 0.91f * 0.84f),
            (joints[1], joints[2], r * 0.91f, r * 0.82f * 0.84f),
            (joints[2], joints[3], r * 0.82f, r * finger.Tip),
        ];
    }

    /// <summary>
    /// The outline of a patch down the back of one segment of each finger, from `start` to `end` of
    /// the segment's length, laid as a chain along the finger's back at its own girth, so it bends
    /// with the finger and narrows with it towards the next joint, where the back sinks under the
    /// chain's even width: a short straight pad, seen across the grip's front, read as a bead
    /// rather than as part of the finger.
    /// </summary>
    public static (Vector3 From, Vector3 To, float Radius)[] Patches(
        Grip grip,
        ReadOnlySpan<Finger> fingers,
        Shape? hold,
        int segment,
        float start,
        float end,
        float radius
    )
    {
        const int links = 4;
        var patches = new List<(Vector3, Vector3, float)>();
        foreach (var finger in fingers)
        {
            var (from, to, girth, thin) = Segments(finger)[segment];
            Vector3 Along(float share)
            {
                var at = start + (end - start) * share;
                return Top(
                    grip,
                    hold,
                    finger,
                    from + (to - from) * at,
                    girth + (thin - girth) * at
                );
            }
            for (var i = 0; i < links; i++)
                patches.Add(
                    (Along(i / (float)links), Along((i + 1) / (float)links), radius * finger.Scale)
                );
        }
        return [.. patches];
    }

    /// <summary>
    /// The glove drawn tight between each pair of fingers round the grip's front and on across the
    /// panel almost to their tips, well under their backs: with the street showing between
    /// every pair round the front, or the grip between their ends across the panel, the row read
    /// as separate sausages stacked before the grip. Filled, the fingers stand as ridges on one
    /// fist with a crease down each side. It runs on to the tips and three quarters as full as the
    /// fingers: stopped well short of them and slimmer still, the tips across the panel still stood
    /// apart as three round ends stacked on the grip.
    /// </summary>
    public static Shape Webbing(Grip grip, ReadOnlySpan<Finger> fingers, Shape? hold = null)
    {
        var web = Forms.None;
        foreach (var (between, from, to) in Spans(fingers))
        {
            const int pieces = 8;
            for (var p = 0; p < pieces; p++)
            {
                var (u, v) = (
                    from + (to - from) * p / pieces,
                    from + (to - from) * (p + 1) / pieces
                );
                var (gu, gv) = (GirthAt(between, u) * WebFill, GirthAt(between, v) * WebFill);
                web = web.Union(
                    Shape.Tapered(
                        Seat(grip, hold, between, u, gu),
                        gu,
                        Seat(grip, hold, between, v, gv),
                        gv
                    )
                );
            }
        }
        return web;
    }

    /// <summary>
    /// A thin line down the middle of the webbing between each pair of fingers, for printing the
    /// shadowed gap there: filled nearly to the fingers' backs, the webbing lit as evenly as they
    /// did, and the row across the grip's panel read as three equal sausages with no dark between.
    /// </summary>
    public static Shape WebCreases(
        Grip grip,
        ReadOnlySpan<Finger> fingers,
        Shape? hold,
        float radius
    )
    {
        var creases = Forms.None;
        foreach (var (between, from, to) in Spans(fingers))
        {
            const int pieces = 6;
            Vector3 At(int p)
            {
                var angle = from + (to - from) * p / pieces;
                return Top(grip, hold, between, angle, GirthAt(between, angle) * WebFill);
            }
            for (var p = 0; p < pieces; p++)
                creases = creases.Union(Shape.Capsule(At(p), At(p + 1), radius));
        }
        return creases;
    }

    /// <summary>
    /// How full the webbing stands against the fingers either side of it: below their backs by a
    /// quarter, so a true groove runs between each pair and takes the bake's shade; at nine tenths
    /// the fingers round the grip's front ran together into one lobed pad.
    /// </summary>
    private const float WebFill = 0.74f;

    /// <summary>
    /// The line midway between each pair of neighbouring fingers, as a finger of its own, and how
    /// far round the grip the webbing along it runs: from past the knuckles to a little short of
    /// the shorter finger's tip.
    /// </summary>
    private static List<(Finger Between, float From, float To)> Spans(ReadOnlySpan<Finger> fingers)
    {
        var spans = new List<(Finger, float, float)>();
        for (var i = 0; i + 1 < fingers.Length; i++)
        {
            var (a, b) = (fingers[i], fingers[i + 1]);
            var between = new Finger(
                (a.Depth + b.Depth) / 2f,
                MathF.Min(a.Reach, b.Reach),
                (a.Scale + b.Scale) / 2f,
                (a.Splay + b.Splay) / 2f
            );
            spans.Add((between, Joints(between.Reach)[0] + 0.35f, between.Reach - 0.12f));
        }
        return spans;
    }

    /// <summary>A finger's girth `angle` round the grip, as its segments narrow joint by joint.</summary>
    private static float GirthAt(Finger finger, float angle)
    {
        foreach (var (from, to, girth, end) in Segments(finger))
            if (angle <= to)
                return girth + (end - girth) * Math.Clamp((angle - from) / (to - from), 0f, 1f);
        return Segments(finger)[^1].End;
    }

    /// <summary>The way out from the grip at a finger of `girth` seated `angle` round it.</summary>
    private static Vector3 Outward(Grip grip, Finger finger, float angle, float girth)
    {
        var depth = finger.DepthAt(angle);
        return Vector3.Normalize(
            grip.Around(depth, angle, girth + 0.01f) - grip.Around(depth, angle, girth)
        );
    }

    /// <summary>
    /// A point on a finger's line `angle` round the grip, lifted off `hold`, the very grip the
    /// hand closes round, until the finger of girth `girth` there only presses into it. The
    /// oval stands in for a grip with flat panels and a grooved front strap: round the corner
    /// between the two, fingers laid on the oval alone sank two millimetres into the grip and
    /// showed only as knuckles and tips, as if cut off.
    /// </summary>
    private static Vector3 Seat(Grip grip, Shape? hold, Finger finger, float angle, float girth)
    {
        var depth = finger.DepthAt(angle);
        var at = grip.Around(depth, angle, girth);
        if (hold is null)
            return at;
        var outward = Vector3.Normalize(grip.Around(depth, angle, girth + 0.01f) - at);
        for (var step = 0; step < 24 && hold.Distance(at) < girth * 0.9f; step++)
            at += outward * 0.00025f;
        return at + outward * (girth * JointLift(finger, angle));
    }

    /// <summary>
    /// How far, against its girth, a finger stands off the grip `angle` round it: its
    /// <see cref="Finger.Bend"/> at its two bent joints, nothing midway along each segment, so
    /// each segment runs nearly straight from joint to joint and the finger bends round the grip
    /// at corners, as a finger's bones do.
    /// </summary>
    private static float JointLift(Finger finger, float angle)
    {
        if (finger.Bend == 0f)
            return 0f;
        var joints = Joints(finger.Reach);
        var lift = 0f;
        for (var i = 1; i <= 2; i++)
            lift = MathF.Max(lift, 1f - MathF.Abs(angle - joints[i]) / JointReach);
        return finger.Bend * lift;
    }

    /// <summary>How far round the grip either side of a bent joint its rise runs out.</summary>
    private const float JointReach = 0.32f;

    /// <summary>
    /// A thumb through its joints from the root: each segment thins towards the next joint as a
    /// finger's does, and the last to a tip two thirds its girth.
    /// </summary>
    public static Shape Thumb(params ReadOnlySpan<(Vector3 At, float Girth)> joints)
    {
        var thumb = Forms.None;
        for (var i = 0; i + 1 < joints.Length; i++)
        {
            var end = i + 2 < joints.Length ? joints[i + 1].Girth * 0.88f : joints[i + 1].Girth;
            thumb = thumb.SmoothUnion(
                Shape.Tapered(joints[i].At, joints[i].Girth, joints[i + 1].At, end),
                i == 0 ? 0.006f : 0.0012f
            );
        }
        return thumb;
    }

    /// <summary>
    /// A thumb as <see cref="Thumb"/> laid along a handgun's frame, its nail facing `nail`: the
    /// knuckle standing proud on the back of its last joint, and the last segment broad across,
    /// shallow from nail to pad and blunt, its nail side cut flat. Thinning evenly from root to
    /// tip, the pair of thumbs beside the frame read as two fingers pointing, each ending in a
    /// round cap that caught the key light as a pale bead.
    /// </summary>
    public static Shape JointedThumb(
        Vector3 nail,
        params ReadOnlySpan<(Vector3 At, float Girth)> joints
    )
    {
        var (at, girth) = joints[^2];
        var tip = joints[^1].At;
        var along = Vector3.Normalize(tip - at);
        var back = Vector3.Normalize(nail - along * Vector3.Dot(nail, along));
        var across = Vector3.Cross(along, back);
        var end = Shape
            .Ellipsoid(
                Vector3.Zero,
                new(girth * 1.02f, girth * 0.72f, Vector3.Distance(at, tip) * 0.6f)
            )
            .Turn(Quaternion.CreateFromRotationMatrix(ArmsSculptor.Rows(across, back, along)))
            .Move(Vector3.Lerp(at, tip, 0.5f) - back * (girth * 0.1f));
        var nailSide = Shape
            .HalfSpace(at + back * (girth * 0.52f), -back)
            .Intersect(Shape.HalfSpace(at + along * (girth * 0.7f), -along));
        return Thumb(joints)
            .SmoothUnion(Shape.Sphere(at + back * (girth * 0.22f), girth * 1.02f), 0.0015f)
            .SmoothUnion(end, 0.002f)
            .SmoothSubtract(nailSide, 0.0015f);
    }

    /// <summary>How far round the grip from the palm each finger's knuckle lies.</summary>
    public const float Knuckle = 0.25f;

    /// <summary>
    /// The angles round the grip of a finger's knuckle, its two joints and its tip. The last
    /// segment is as long as a fingertip wherever the reach ends; the two before it share the rest.
    /// </summary>
    private static float[] Joints(float reach)
    {
        var tip = reach - 0.62f;
        return [Knuckle, (Knuckle + tip) / 2f, tip, reach];
    }

    /// <summary>
    /// The palm pad and the back of the hand, lying along the grip on its palm side; `bulk` below
    /// one slims it for a hand whose back faces the eye.
    /// </summary>
    public static Shape Palm(Grip grip, float from, float to, Vector3 wrist, float bulk = 1f)
    {
        var top = grip.Around(from, 0f, 0.012f * bulk);
        var bottom = grip.Around(to, 0f, 0.012f * bulk);
        var knuckles = Shape.Capsule(
            grip.Around(from + 0.004f, 0.3f, 0.014f * bulk),
            grip.Around(to - 0.004f, 0.3f, 0.014f * bulk),
            0.011f * bulk
        );
        var palm = Shape
            .Capsule(top, bottom, 0.014f * bulk)
            .SmoothUnion(knuckles, 0.012f * bulk)
            .SmoothUnion(
                Shape.Tapered((top + bottom) / 2f, 0.02f * bulk, wrist, 0.026f),
                0.02f * bulk
            );
        // A ridge from each knuckle back towards the wrist, sinking into the hand as it goes: seen
        // from the eye over a pistol, the back of a smooth hand was one grey mass.
        for (var i = 0; i < 4; i++)
        {
            var knuckle = grip.Around(from + (to - from) * (0.14f + 0.24f * i), 0.3f, 0.021f);
            palm = palm.SmoothUnion(
                Shape.Capsule(knuckle, Vector3.Lerp(knuckle, wrist, 0.65f), 0.0032f),
                0.005f
            );
        }
        return palm;
    }

    /// <summary>
    /// The palm pad along the grip and the back of the hand as a flat fan of four bones, each
    /// from its knuckle to the wrist, the fan as thick as a hand and as wide as one: a hand seen
    /// past its wrist, as round a handgun's grip, showed a round palm swelling to the wrist as a
    /// ball twice the slide's height, where a hand's back is a flat plate seen edge on.
    /// </summary>
    public static Shape FlatPalm(Grip grip, float from, float to, Vector3 wrist, float girth)
    {
        var pad = Shape.Capsule(
            grip.Around(from + 0.006f, 0f, 0.008f),
            grip.Around(to - 0.006f, 0f, 0.008f),
            0.0105f
        );
        var (bones, width) = BackBones(grip, from, to, wrist);
        var hand = pad;
        foreach (var (knuckle, root) in bones)
        {
            // Each bone thinner than its knuckle's head, which stands proud of the back: a back
            // as smooth from knuckle to wrist read as a mitten's.
            hand = hand.SmoothUnion(
                    Shape.Tapered(knuckle, girth * 0.7f, root, girth * 0.95f),
                    0.004f
                )
                .SmoothUnion(Shape.Sphere(knuckle, girth * 1.3f), 0.003f);
        }
        return hand.SmoothUnion(
            Shape.Capsule(wrist - width * 0.014f, wrist + width * 0.014f, girth * 1.05f),
            0.01f
        );
    }

    /// <summary>
    /// The four bones of a flat hand's back, each from its knuckle along the grip to its root at
    /// the wrist, and the way the wrist's width runs, as the knuckles' row does, square to the
    /// back of the hand.
    /// </summary>
    private static ((Vector3 Knuckle, Vector3 Root)[] Bones, Vector3 Width) BackBones(
        Grip grip,
        float from,
        float to,
        Vector3 wrist
    )
    {
        var middle = grip.Around((from + to) / 2f, 0.3f, 0.006f);
        var back = Vector3.Normalize(wrist - middle);
        var width = Vector3.Normalize(grip.Axis - back * Vector3.Dot(grip.Axis, back));
        var bones = new (Vector3, Vector3)[4];
        for (var i = 0; i < bones.Length; i++)
        {
            var share = 0.14f + 0.24f * i;
            bones[i] = (
                grip.Around(from + (to - from) * share, 0.3f, 0.006f),
                wrist + width * ((share - 0.5f) * 0.04f) - back * 0.012f
            );
        }
        return (bones, width);
    }

    /// <summary>
    /// The tendons down the back of a hand laid flat by <see cref="FlatPalm"/>, from just behind
    /// each knuckle's head most of the way to the wrist, as soft ridges standing `rise` out of
    /// `hand` on the side of each bone that `eye` faces: laid square to the back of the hand,
    /// they ran along its far side, hidden from an eye looking past the wrist along it.
    /// </summary>
    public static Shape Tendons(
        Shape hand,
        Grip grip,
        float from,
        float to,
        Vector3 wrist,
        Vector3 eye,
        float radius,
        float rise
    )
    {
        var (bones, _) = BackBones(grip, from, to, wrist);
        var ridges = Forms.None;
        foreach (var (knuckle, root) in bones)
        {
            var along = Vector3.Normalize(root - knuckle);
            var outward = Vector3.Normalize(eye - along * Vector3.Dot(eye, along));
            ridges = ridges.Union(
                Shape.Tapered(
                    OnSurface(hand, knuckle + along * 0.012f, outward, radius - rise),
                    radius,
                    OnSurface(hand, Vector3.Lerp(knuckle, root, 0.85f), outward, radius - rise),
                    radius * 0.7f
                )
            );
        }
        return ridges;
    }

    /// <summary>
    /// A groove between each pair of fingers from behind their knuckles to their middle joints,
    /// for cutting out of a hand whose back faces the eye: blended into the back of the hand
    /// there, the first segments lay flush with it as one plate, and only the bent tips read.
    /// </summary>
    public static Shape Valleys(Grip grip, ReadOnlySpan<Finger> fingers)
    {
        var valleys = Forms.None;
        for (var i = 0; i + 1 < fingers.Length; i++)
        {
            var (joints, girth, between) = Parting(grip, fingers[i], fingers[i + 1], 1.9f);
            valleys = valleys.Union(
                Shape.Capsule(between(Knuckle - 0.15f), between(joints[1]), girth * 0.36f)
            );
        }
        return valleys;
    }

    /// <summary>
    /// A groove between each pair of fingers on from their middle joints round to the shorter one's
    /// tip, in pieces so it follows the grip's curve, for printing where a hand's fingers turn
    /// round the front of what it holds in the eye's view: shaded only at the knuckles, the four
    /// stacked there lit as one lumpy pad with a row of beads at its edge.
    /// </summary>
    public static Shape FrontValleys(Grip grip, ReadOnlySpan<Finger> fingers)
    {
        var valleys = Forms.None;
        for (var i = 0; i + 1 < fingers.Length; i++)
        {
            var (joints, girth, between) = Parting(grip, fingers[i], fingers[i + 1], 1.3f);
            var pieces = (int)MathF.Ceiling((joints[3] - joints[1]) / 0.4f);
            for (var p = 0; p < pieces; p++)
            {
                var from = joints[1] + (joints[3] - joints[1]) * p / pieces;
                var to = joints[1] + (joints[3] - joints[1]) * (p + 1) / pieces;
                valleys = valleys.Union(Shape.Capsule(between(from), between(to), girth * 0.75f));
            }
        }
        return valleys;
    }

    /// <summary>
    /// The parting between two neighbouring fingers: the shorter one's joints, the pair's mean
    /// girth, and the line between them round the grip, `lift` girths out from its surface.
    /// </summary>
    private static (float[] Joints, float Girth, Func<float, Vector3> Between) Parting(
        Grip grip,
        Finger a,
        Finger b,
        float lift
    )
    {
        var girth = FingerRadius * (a.Scale + b.Scale) / 2f;
        return (
            Joints(MathF.Min(a.Reach, b.Reach)),
            girth,
            angle => grip.Around((a.DepthAt(angle) + b.DepthAt(angle)) / 2f, angle, girth * lift)
        );
    }

    /// <summary>
    /// A raised knuckle guard over each knuckle, on a thin plate that joins them, in the guards'
    /// padded rubber: one bar across the hand read as a strap, and each knuckle standing proud says
    /// fingers. In tan rubber they ran on into the fingers' pads and the hand grew claws. The
    /// rubber is the glove's own shade a step lighter, so it comes with the glove.
    /// </summary>
    public static Shape KnucklePads(Grip grip, float from, float to, int knuckles, Material rubber)
    {
        var plate = Modelling.Shape.Capsule(
            grip.Around(from, 0.35f, 0.013f),
            grip.Around(to, 0.35f, 0.013f),
            0.0045f
        );
        return Pads(plate, grip, from, to, knuckles, 0.33f, 0.0125f).Paint(rubber);
    }

    /// <summary>
    /// The outline of a short rubber pad on the back of each named segment of each finger (0 the
    /// one from the knuckle), over the middle of the segment only, for <see cref="RaisedPads"/>:
    /// glove shows at every joint between them, so a finger reads jointed. Pads run from joint to
    /// joint, or begun on the knuckle, joined into one pale streak a finger that read as a claw;
    /// a short round one was too few cells across to keep its outline, and broke into a star.
    /// `size` shrinks a pad's length and width together, for a glove whose pads stand in tan
    /// against its navy, where two thirds of the segment read as one tan streak down the finger;
    /// `width` narrows it further across the finger alone.
    /// </summary>
    public static (Vector3 From, Vector3 To, float Radius)[] SegmentOutlines(
        Grip grip,
        ReadOnlySpan<Finger> fingers,
        Shape? hold,
        float size,
        float width,
        params ReadOnlySpan<int> segments
    )
    {
        var outlines = new List<(Vector3, Vector3, float)>();
        foreach (var finger in fingers)
        {
            var joints = Joints(finger.Reach);
            foreach (var i in segments)
            {
                var (from, to) = (joints[i], joints[i + 1]);
                var (middle, half) = ((from + to) / 2f, (to - from) * 0.2f * size);
                // The spine along the top of the segment, which thins towards its far joint;
                // each segment's pad a little slimmer than the one before, and narrower than
                // the finger, so glove shows down both sides of it: as wide as the finger, pad,
                // joint and pad read as a row of bones.
                var taper = 1f - 0.09f * i;
                var girth = FingerRadius * finger.Scale * taper;
                outlines.Add(
                    (
                        Top(grip, hold, finger, middle - half, girth),
                        Top(grip, hold, finger, middle + half, girth),
                        0.0041f * finger.Scale * taper * size * width
                    )
                );
            }
        }
        return [.. outlines];
    }

    /// <summary>
    /// A thin ring round each finger at its two joints, for printing the glove's crease there: the
    /// step in girth at a bend was too small to hold a shadow a metre out, and a row of fingers
    /// lit evenly from knuckle to tip read as tubes.
    /// </summary>
    public static Shape JointCreases(Grip grip, ReadOnlySpan<Finger> fingers, Shape? hold = null)
    {
        var creases = Forms.None;
        foreach (var (at, along, girth) in Bends(grip, fingers, hold))
            creases = creases.Union(
                Shape.Cone(at - along * 0.0016f, girth * 1.5f, at + along * 0.0016f, girth * 1.5f)
            );
        return creases;
    }

    /// <summary>
    /// A groove `depth` deep round each finger at its two joints, for cutting out of a fist seen
    /// across its fingers: with only a darker print there, each finger's three segments lit as one
    /// smooth rounded lobe, and the row read as a fist but not as jointed fingers.
    /// </summary>
    public static Shape JointGrooves(
        Grip grip,
        ReadOnlySpan<Finger> fingers,
        Shape? hold,
        float depth
    )
    {
        var grooves = Forms.None;
        foreach (var (at, along, girth) in Bends(grip, fingers, hold))
            grooves = grooves.Union(Shape.Torus(at, girth, depth, along));
        return grooves;
    }

    /// <summary>Each finger's two bent joints: where the finger's line crosses them, which way it runs there and its girth.</summary>
    private static List<(Vector3 At, Vector3 Along, float Girth)> Bends(
        Grip grip,
        ReadOnlySpan<Finger> fingers,
        Shape? hold
    )
    {
        var bends = new List<(Vector3, Vector3, float)>();
        foreach (var finger in fingers)
        {
            var joints = Joints(finger.Reach);
            for (var i = 1; i <= 2; i++)
            {
                var girth = FingerRadius * finger.Scale;
                var along = Vector3.Normalize(
                    Seat(grip, hold, finger, joints[i] + 0.05f, girth)
                        - Seat(grip, hold, finger, joints[i] - 0.05f, girth)
                );
                bends.Add((Seat(grip, hold, finger, joints[i], girth), along, girth));
            }
        }
        return bends;
    }

    /// <summary>The back of a finger of `girth` seated on the grip at `angle`, a little under its top.</summary>
    private static Vector3 Top(Grip grip, Shape? hold, Finger finger, float angle, float girth)
    {
        var at = Seat(grip, hold, finger, angle, girth);
        return at + Outward(grip, finger, angle, girth) * (girth * 0.85f);
    }

    /// <summary>
    /// Rubber pads laid on `surface`, each the surface itself raised by `raise` inside a capsule
    /// whose spine lies on it, so a pad follows the glove's curve and ends in a bevelled rim of
    /// its own: a bump set on the glove met it in a soft ring a vertex or two across, and a metre
    /// out each pad broke into a small pale star.
    /// </summary>
    public static Shape RaisedPads(
        Shape surface,
        float raise,
        Material rubber,
        params ReadOnlySpan<(Vector3 From, Vector3 To, float Radius)> pads
    )
    {
        var outline = Forms.None;
        foreach (var (from, to, radius) in pads)
            outline = outline.Union(Modelling.Shape.Capsule(from, to, radius));
        return surface.Inflate(raise).SmoothIntersect(outline, raise * 0.5f).Paint(rubber);
    }

    /// <summary>
    /// Leather plates domed `raise` high off `surface`, in the glove's own `cloth`, laid on
    /// `glove`, with the leather soaked into each one out to its rim. `placed` carries the hand
    /// from where it is sculpted to where it is meshed, as the leather is laid on the mesh's own
    /// corners. Each outline is first settled onto the glove's surface, so a plate is
    /// as wide on the glove as its radius says: traced round a spine sunk under the glove, each
    /// plate came out a fraction of its width, and as uneven as the depth it lay at. Printed
    /// inside its outline, each corner wholly tan or wholly navy, the leather's edge followed the
    /// grid's steps and every plate read as a frayed blotch; soaked in over a cell's width, the
    /// tan fades across the triangles at its edge, which puts the edge back where the outline runs
    /// between their corners, a smooth round lozenge.
    /// </summary>
    public static Shape Plates(
        Shape glove,
        Shape surface,
        float raise,
        Material cloth,
        Material leather,
        Matrix4x4 placed,
        params ReadOnlySpan<(Vector3 From, Vector3 To, float Radius)> plates
    )
    {
        var scale = Vector3.TransformNormal(Vector3.UnitX, placed).Length();
        Matrix4x4.Invert(placed, out var unplaced);
        var down = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitY, unplaced));
        var outlines = new List<(Vector3, Vector3, float)>();
        var domes = Forms.None;
        var (edges, soaked, crowns) = (new List<Stain>(), new List<Stain>(), new List<Stain>());
        foreach (var (from, to, radius) in plates)
        {
            var beads = 1 + (int)MathF.Ceiling(Vector3.Distance(from, to) / (radius * 0.66f));
            var row = new Vector3[beads + 1];
            for (var i = 0; i <= beads; i++)
                row[i] = Settle(surface, Vector3.Lerp(from, to, i / (float)beads), 0f);
            // The leather's outline as that row of round blots, each a third of the plate's
            // width on from the last, so the scallops between them lie well inside the fade.
            for (var i = 0; i < beads; i++)
                outlines.Add((row[i], row[i + 1], radius));
            for (var i = 0; i <= beads; i++)
            {
                domes = domes.Union(Dome(surface, row, i, radius, raise));
                // The shade under the plate's step: the plate's own outline dropped down the
                // glove a part of its width and laid under the leather, so only a crescent
                // below the lower rim shows, dark and crisp, whichever way the plate runs. The
                // dome's own shade below its rim was a soft blur a cell or two across, and the
                // plate read as a tan blot painted on rather than a pad standing off the glove.
                var normal = Vector3.Normalize(surface.Gradient(row[i]));
                var slope = down - normal * Vector3.Dot(down, normal);
                if (slope.Length() > 0.3f)
                    edges.Add(
                        new Stain(
                            Vector3.Transform(
                                row[i] + Vector3.Normalize(slope) * (radius * EdgeDrop),
                                placed
                            ),
                            new Vector3(radius * scale),
                            ArmsPalette.PadEdge,
                            EdgeFade * scale,
                            Smooth
                        )
                    );
                soaked.Add(
                    new Stain(
                        Vector3.Transform(row[i], placed),
                        new Vector3(radius * scale),
                        leather.Colour,
                        LeatherFade * scale,
                        Smooth
                    )
                );
            }
            // A paler crown down the middle of the plate, fading out well short of its rim, on
            // the dome's top: the light alone, on a pad a few cells across, left its crown a
            // little short of the lit tan a padded plate shows at a glance.
            for (var i = 1; i < beads; i++)
                crowns.Add(
                    new Stain(
                        Vector3.Transform(
                            row[i] + Vector3.Normalize(surface.Gradient(row[i])) * raise,
                            placed
                        ),
                        new Vector3(radius * 0.45f * scale),
                        ArmsPalette.PadCrown,
                        radius * scale,
                        Smooth
                    )
                );
        }
        edges.AddRange(soaked);
        edges.AddRange(crowns);
        var tops = Forms.None;
        foreach (var (from, to, radius) in outlines)
            tops = tops.Union(
                Modelling.Shape.Capsule(from, to, radius * (1f + EdgeDrop) + LeatherFade)
            );
        // The fade in one paint, the leather's, which runs out over the cloth round the plate:
        // with the cloth round it soaked in a paint of its own, the simplifier held the line
        // between the two in the grid's steps, and its slivers speckled each plate with navy.
        var top = leather with
        {
            Colour = cloth.Colour,
            Stains = [.. edges],
        };
        return glove.Union(domes.Paint(cloth)).Print(tops, top);
    }

    /// <summary>
    /// The dome over bead `i` of a plate's row on `surface`: a lens as wide as the plate and
    /// `raise` high, its flat axis along the surface's normal and its long one along the row, so
    /// a row of them rounds over from rim to rim and stands off the glove with a step at its
    /// edge. The glove's surface raised inside the outline lit flat from crown to rim, and read as
    /// a tan patch painted on; rounded over by a wide blend instead, it shrank to a sliver.
    /// </summary>
    private static Shape Dome(Shape surface, Vector3[] row, int i, float radius, float raise)
    {
        var at = row[i];
        var normal = Vector3.Normalize(surface.Gradient(at));
        var ahead = row[Math.Min(i + 1, row.Length - 1)] - row[Math.Max(i - 1, 0)];
        var along = Vector3.Normalize(ahead - normal * Vector3.Dot(ahead, normal));
        var across = Vector3.Cross(normal, along);
        var step = Vector3.Distance(row[0], row[^1]) / (row.Length - 1);
        return Modelling
            .Shape.Ellipsoid(Vector3.Zero, new(radius, raise, radius + step * 0.5f))
            .Turn(Quaternion.CreateFromRotationMatrix(ArmsSculptor.Rows(across, normal, along)))
            .Move(at);
    }

    /// <summary>`at` moved along the field onto `surface` raised by `raise`.</summary>
    private static Vector3 Settle(Shape surface, Vector3 at, float raise)
    {
        for (var step = 0; step < 3; step++)
            at -= Vector3.Normalize(surface.Gradient(at)) * (surface.Distance(at) - raise);
        return at;
    }

    /// <summary>
    /// How wide the leather's edge fades into the cloth: a little over the fists' grid, so each
    /// triangle across it carries the fade; within one cell, the corners fell wholly on one
    /// side or the other again and the edge frayed.
    /// </summary>
    private const float LeatherFade = 0.0016f;

    /// <summary>
    /// How far below a plate its shade reaches, against the plate's width: a quarter showed as a
    /// hairline a pixel or less across at arm's length.
    /// </summary>
    private const float EdgeDrop = 0.4f;

    /// <summary>How soft the shade's own lower edge is: well under the leather's, so it reads as a step.</summary>
    private const float EdgeFade = 0.0009f;

    /// <summary>A leather edge that wanders nowhere.</summary>
    private static readonly Noise Smooth = new(1, 0.01f, 0f, 1);

    /// <summary>Where a ray out from inside `shape` leaves it, sunk `sink` into the surface.</summary>
    public static Vector3 OnSurface(
        Shape shape,
        Vector3 inside,
        Vector3 outward,
        float sink = 0.002f
    )
    {
        var reach = 0f;
        while (reach < 0.08f && shape.Distance(inside + outward * reach) < 0f)
            reach += 0.0005f;
        return inside + outward * (reach - sink);
    }

    /// <summary>
    /// The outlines of a leather plate on each of a row of knuckles, `angle` round the grip from
    /// the palm, where rays out from the grip through them leave `hand`: each a short oval along
    /// its finger, apart from the next, as a tactical glove's knuckle plates lie. One patch
    /// running on from knuckle to knuckle read as a strap across the hand.
    /// </summary>
    public static (Vector3 From, Vector3 To, float Radius)[] KnucklePlates(
        Shape hand,
        Grip grip,
        float from,
        float to,
        int knuckles,
        float angle,
        float radius
    )
    {
        var plates = new (Vector3, Vector3, float)[knuckles];
        for (var i = 0; i < knuckles; i++)
        {
            var depth = from + (to - from) * i / (knuckles - 1);
            Vector3 At(float round)
            {
                var inside = grip.Around(depth, round, 0.004f);
                var outward = Vector3.Normalize(grip.Around(depth, round, 0.014f) - inside);
                return OnSurface(hand, inside, outward, 0f);
            }
            plates[i] = (At(angle - 0.06f), At(angle + 0.06f), radius);
        }
        return plates;
    }

    private static Shape Pads(
        Shape plate,
        Grip grip,
        float from,
        float to,
        int knuckles,
        float angle,
        float lift,
        float radius = 0.0058f
    )
    {
        var pads = plate;
        for (var i = 0; i < knuckles; i++)
        {
            var depth = from + (to - from) * i / Math.Max(1, knuckles - 1);
            pads = pads.SmoothUnion(
                Modelling.Shape.Sphere(grip.Around(depth, angle, lift), radius),
                0.004f
            );
        }
        return pads;
    }

    /// <summary>
    /// A forearm from the wrist back to the elbow: a short glove cuff with its strap, then the
    /// sleeve with a turned-back hem, bunched in creases, in its camouflage. The cuff is
    /// kept short because a handgun is seen down the forearm, where a long dark gauntlet filled the
    /// corner of the view. `girth` slims the wrist end and `cuffLength` shortens the cuff, for
    /// arms seen end on; `strapped` false leaves the strap off a cuff too short to hold it.
    /// </summary>
    public static Shape Forearm(
        Vector3 wrist,
        Vector3 elbow,
        int seed,
        float girth = 1f,
        float cuffLength = 0.042f,
        bool strapped = true
    )
    {
        var along = Vector3.Normalize(elbow - wrist);
        var cuffEnd = wrist + along * cuffLength;
        var strap = Shape.Torus(
            wrist + along * (cuffLength * 0.57f),
            0.027f * girth,
            0.0032f,
            along
        );
        // Cut square at the wrist: its round end reached on over the back of the hand, and the
        // cuff's near-black took a ragged patch of the glove there.
        var cuff = Shape
            .Tapered(wrist - along * 0.01f, 0.024f * girth, cuffEnd, 0.029f * girth)
            .Intersect(Shape.HalfSpace(wrist, -along))
            .Paint(ArmsPalette.Cuff);
        // In the glove's own cloth, and dry: a thin khaki ring simplified into a star of pale spikes
        // round the wrist, and a shiny one into a jagged streak of light.
        if (strapped)
            cuff = cuff.SmoothUnion(strap.Paint(ArmsPalette.Strap), 0.002f);
        // A forearm's own girth under the cloth, narrowing well down to the wrist: any fuller, the
        // sleeve nearest the eye filled a fifth of the view's width, and as a straight tube it
        // dwarfed the hand at its end.
        var arm = Shape.SmoothLoft(
            3,
            new Ring(cuffEnd - along * 0.01f, 0.025f * girth),
            new Ring(wrist + along * 0.12f, 0.029f * girth),
            new Ring(elbow, 0.034f)
        );
        var cloth = arm.Inflate(0.0055f)
            .Intersect(Shape.HalfSpace(cuffEnd - along * 0.004f, -along))
            // The hem turned back over the glove's cuff, thick and standing well proud of the
            // cloth behind it: a thin ring sank into the sleeve, and the sleeve ran on to the
            // glove as a plain tube with no cuff of its own.
            .SmoothUnion(
                Shape.Torus(cuffEnd + along * 0.006f, 0.033f * girth, 0.0105f, along),
                0.005f
            )
            .SmoothUnion(Rolls(wrist, along, seed), 0.007f)
            // Creases across the forearm that wander and die out, over the rolls: the rolls alone
            // read as a stack of rings, the creases alone as a smooth pipe. Broad, as the rolls are
            // fat: finer ones, with a lumpy noise over them, were finer than the sleeve's triangles
            // and lit as coarse flat facets. Deep enough to notch the sleeve's outline: at two
            // thirds the depth its edge still ran straight from the cuff to the elbow.
            .Fold(Folds.Across(along, 0.055f, 0.0036f, seed));
        return cuff.SmoothUnion(arm.Paint(ArmsPalette.Cuff), 0.004f)
            .SmoothUnion(cloth.Paint(ArmsPalette.Sleeve), 0.004f);
    }

    /// <summary>
    /// The cloth bunched above the cuff: a few soft rolls round the forearm, each tipped its own
    /// way, so the sleeve reads as cloth that has been pushed up rather than a smooth green pipe.
    /// </summary>
    private static Shape Rolls(Vector3 wrist, Vector3 along, int seed)
    {
        var (side, up) = Across(along);
        var rolls = Forms.None;
        Span<float> at = [0.075f, 0.13f, 0.2f];
        for (var i = 0; i < at.Length; i++)
        {
            var tip =
                side * (0.5f * MathF.Sin(seed * 1.7f + i * 2.3f))
                + up * (0.5f * MathF.Cos(seed * 0.9f + i * 1.9f));
            var axis = Vector3.Normalize(along + tip * 0.5f);
            // A little wider than the sleeve there, so each roll stands a few millimetres proud
            // and breaks the sleeve's outline, and fat in section, so it swells softly out of the
            // cloth rather than as a thin ridge: any narrower, the rolls sank into the cloth and
            // the sleeve's edge ran on straight from the wrist to the elbow.
            var radius = 0.0262f + at[i] * 0.04f;
            rolls = rolls.Union(
                Modelling.Shape.Torus(wrist + along * at[i], radius, 0.0088f + i * 0.0004f, axis)
            );
        }
        return rolls;
    }

    private static (Vector3 Side, Vector3 Up) Across(Vector3 along)
    {
        var side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY));
        return (side, Vector3.Cross(side, along));
    }
}
