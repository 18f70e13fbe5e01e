using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>
/// The player's gloved hands, each built closed round what it holds: the right on the pistol grip
/// every gun shares with its finger on the trigger, the left under a forend or cupping the right.
/// </summary>
public static class ArmsSculptor
{
    private static readonly Vector3 Front = Vector3.Normalize(
        Vector3.Cross(GripAxis, Vector3.UnitX)
    );
    private static readonly Vector3 Back = -Front;

    private static Grip PistolGrip(
        float palmTurn,
        float side,
        float palmRadius,
        float acrossRadius,
        float depth = 0f,
        float ahead = 0f
    )
    {
        var palm = Vector3.Normalize(
            Vector3.UnitX * (side * MathF.Cos(palmTurn)) + Back * MathF.Sin(palmTurn)
        );
        var across = Vector3.Normalize(
            Front * MathF.Cos(palmTurn) + Vector3.UnitX * (side * MathF.Sin(palmTurn))
        );
        return new Grip(
            V(0, 0.004f, ahead - 0.002f) + GripAxis * depth,
            GripAxis,
            palm,
            across,
            palmRadius,
            acrossRadius
        );
    }

    /// <summary>
    /// Both hands round a handgun, each inked where it closes on the other and on the grip. The
    /// eye looks straight down on the pair there, and lit alike with nothing between them the two
    /// gloves and the grip read as one navy blob.
    /// </summary>
    public static (ArmShapes Right, ArmShapes Left) HandgunPair(int seed)
    {
        var (right, left) = (Right(seed, ArmsStyle.Handgun), LeftCupping(seed));
        return (
            Touching(
                right with
                {
                    Shape = right.Shape.Print(Behind(left.Shape, ShadeRim), ArmsPalette.Shade),
                },
                left.Shape.Inflate(UnderTouch).Union(Behind(left.Shape, InkRim))
            ),
            Touching(left, right.Shape.Inflate(OverTouch))
        );
    }

    private static ArmShapes Touching(ArmShapes arm, Shape ink) =>
        arm with
        {
            Shape = arm.Shape.Print(ink.Union(SharedGrip.Inflate(GripTouch)), ArmsPalette.Contact),
        };

    /// <summary>
    /// The room just behind `near` as the eye at the hip sees it, a rim past its outline: the
    /// firing hand is shaded there, so the support hand's edge stands off it. Inked only where
    /// the two touch, the support hand's edge lay over the back of the firing hand a
    /// finger's depth clear of it, lit alike, and the two gloves read as one grey mass. Only
    /// this side of a little over two centimetres past the grip's axis from the eye: the steps carried the
    /// support fingers round the front on through the firing hand, which came out inked on its
    /// far side; at two, the firing hand's edge beside the support fingers, cupped ahead of it,
    /// lay bare.
    /// </summary>
    private static Shape Behind(Shape near, float rim) =>
        Enumerable
            .Range(1, ShadowSteps)
            .Select(step => near.Move(-HipEye * (step * ShadowStep)).Inflate(rim))
            .Aggregate((a, b) => a.Union(b))
            .Intersect(Shape.HalfSpace(-HipEye * 0.0225f, -HipEye));

    /// <summary>
    /// Which way the eye lies from a handgun's grip held at the hip, in the gun's frame: well out
    /// to its left, behind and a little above, as the gun is turned a third in across the view.
    /// </summary>
    private static readonly Vector3 HipEye = Vector3.Normalize(V(-0.72f, 0.23f, -0.65f));

    /// <summary>
    /// How deep behind the support hand the rim reaches, in steps along the eye's line: each step
    /// is a whole copy of the hand in the shape the firing hand is printed with, so the steps are
    /// few and as long as the ink's rim can bridge. Ten short ones looked the same and made the
    /// game's start-up a tenth of a gigabyte heavier. Two, so the shade stays a band along the
    /// support hand's edge: four reached across the whole back of the firing hand, which lit as
    /// one flat dark patch.
    /// </summary>
    private const int ShadowSteps = 2;

    private const float ShadowStep = 0.01f;

    /// <summary>
    /// How wide the shade and, inside it, the ink stand out past the support hand's outline: a
    /// rim of ink alone, narrower than the hand's grid can hold, broke into a row of dark spikes
    /// along the edge, and a wide one alone blacked out half the firing thumb.
    /// </summary>
    private const float ShadeRim = 0.012f;

    private const float InkRim = 0.005f;

    /// <summary>
    /// How far out from the support hand the firing hand is inked, in the shade of the hand over
    /// it: wide, so the firing thumb over the support thumb reads dark against it.
    /// </summary>
    private const float UnderTouch = 0.0055f;

    /// <summary>How far out from the firing hand the support hand is inked: a thin edge, so its lit back stays whole.</summary>
    private const float OverTouch = 0.002f;

    /// <summary>How far out from the grip either glove is inked: a thin edge where it closes on the panel.</summary>
    private const float GripTouch = 0.002f;

    /// <summary>
    /// Which way the support hand's palm faces from the forend's axis as the hand is sculpted:
    /// down and a little left, as it lies on a foregrip stood up under the gun.
    /// </summary>
    public static Vector3 ForendPalm { get; } = Vector3.Normalize(V(-0.44f, -0.9f, 0));

    /// <summary>
    /// Where the palm lies on a forend, in the gun's frame: low on its left flank, so the fingers
    /// climb the flank the eye looks at and only their tips reach over the top. Laid higher, the
    /// fingers crossed the top, where the eye behind the gun met them end on, one behind the next,
    /// as a row of beads.
    /// </summary>
    public static Vector3 ForendPalmOnGun { get; } = Vector3.Normalize(V(-0.6f, -0.8f, 0));

    /// <summary>Which way the support hand's palm faces from the axis of what it holds, in its bone's frame.</summary>
    public static Vector3 PalmOf(ArmsStyle style) =>
        style == ArmsStyle.LongGun ? ForendPalmOnGun : ForendPalm;

    /// <summary>
    /// How far from the axis of what it holds the support hand's palm lies: on a foregrip's
    /// surface, which the hand is closed round, or on a forend of the reference thickness.
    /// </summary>
    public static float PalmReach(ArmsStyle style) =>
        style == ArmsStyle.Foregrip ? UprightForegrip.Radius : GunGrip.ForendReference;

    /// <summary>
    /// Turns the hand as sculpted onto the forend: palm low on the left flank, the fingers closing
    /// up the flank towards the eye with their tips over the top, the thumb up the same flank
    /// behind them. Cupped under the forend with the fingers on the far side, the player saw
    /// only a wrist and a thick sleeve under the gun and no hand.
    /// </summary>
    private static Quaternion OverForend { get; } =
        Quaternion.CreateFromRotationMatrix(
            Rows(OntoGun(Vector3.UnitX), OntoGun(Vector3.UnitY), OntoGun(Vector3.UnitZ))
        );

    // The sculpted frame (palm, the way the fingers close, the axis) laid on the gun's (palm on the
    // flank, up and over, the axis turned back): the fingers now close the other way round the
    // forend, so the axis, and with it the order of the fingers along it, runs back to front.
    private static Vector3 OntoGun(Vector3 v)
    {
        var across = Vector3.Cross(Vector3.UnitZ, ForendPalm);
        var acrossOnGun = Vector3.Cross(-Vector3.UnitZ, ForendPalmOnGun);
        return ForendPalmOnGun * Vector3.Dot(v, ForendPalm)
            + acrossOnGun * Vector3.Dot(v, across)
            - Vector3.UnitZ * Vector3.Dot(v, Vector3.UnitZ);
    }

    private static Vector3 FromGun(Vector3 v) =>
        Vector3.Transform(v, Quaternion.Inverse(OverForend));

    private static Vector3 ToGun(Vector3 v) => Vector3.Transform(v, OverForend);

    /// <summary>The turn whose rows are `x`, `y` and `z`: it carries the axes onto them.</summary>
    internal static Matrix4x4 Rows(Vector3 x, Vector3 y, Vector3 z) =>
        new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);

    /// <summary>The pistol grip every gun shares, which the firing hand's fingers close round.</summary>
    private static readonly Shape SharedGrip = Forms.PistolGrip(GunPalette.Polymer);

    /// <summary>
    /// The firing hand on the grip, its forearm running out, down and back from the wrist. Behind a
    /// long gun it runs back towards the eye under the stock; behind a handgun, held out with the
    /// gun pointing along the eye's line, it falls away steeply, or the sleeve ran straight back at
    /// the eye and filled the bottom of the view.
    /// </summary>
    public static ArmShapes Right(int seed, ArmsStyle style = ArmsStyle.LongGun)
    {
        var grip = PistolGrip(0.5f, 1f, 0.0148f, 0.0168f);
        // Behind a handgun the eye looks down the gun's line straight at the wrists, so they sit
        // lower down the grip and the back of the hand, not the cuff, faces the eye: set as
        // behind a long gun, the two cuffs stood up under the slide like a pair of fists; set
        // lower still, the whole hand hung under the frame and the web of the thumb left the
        // back strap bare under the tang, so no hand read as holding the grip. And nearer the
        // grip, or the back of the hand between the two swelled into a ball behind the tang.
        var wrist =
            style == ArmsStyle.Handgun
                ? grip.Around(0.046f, 0f, 0.014f) + Back * 0.038f + V(0.004f, 0.006f, 0)
                : grip.Around(0.042f, 0f, 0.014f) + Back * 0.05f + V(0.004f, 0.006f, 0);
        var run = style == ArmsStyle.Handgun ? V(0.3f, -0.85f, -0.6f) : V(0.35f, -0.5f, -1f);
        var elbow = wrist + Vector3.Normalize(run) * 0.3f;
        // Full enough to lie against one another with only a crease between: spaced apart, each
        // finger round the grip's front read as a separate talon. Behind a long gun the eye sees
        // the grip's left panel, so the fingers reach on round it to press their tips on its
        // front half, packed close down the front strap: stopped at the front edge, they showed
        // only as a column of beads down the grip, and reaching on to the panel's back edge a
        // finger's width apart, each lay across it as a long tube and the row stood before the
        // grip as a stack of sausages. Each slopes down the grip a little as it goes round, as
        // fingers closed on a raked grip do: kept each to its ring, the row stood before the front
        // as a stack of level hooks. Round a handgun's grip slimmer, a finger's gap apart, as the
        // eye meets them side on whenever the support hand lets go: as full, they coiled round the
        // grip like a rope. The support hand covers the panel there. Behind a long gun the middle
        // finger under the guard reaches furthest and slopes furthest down the grip, and the ring
        // and little fingers each end shorter and slimmer: three of one reach and girth laid their
        // tips across the panel in a column and read as equal sausages stacked on the grip. The
        // little finger is the shortest and slimmest by a clear step and slopes on down the grip,
        // as a hand's is: a step short of the ring finger, the three still lit as even lobes.
        Finger[] fingers =
            style == ArmsStyle.Handgun
                ? [new(0.03f, 3.05f, 0.99f), new(0.0488f, 3.0f, 0.945f), new(0.0665f, 2.9f, 0.846f)]
                :
                [
                    new(0.032f, 3.95f, 1.17f, 0.0024f, Bend: FiringBend),
                    new(0.0485f, 3.62f, 1.08f, 0.0015f, Bend: FiringBend),
                    new(0.0655f, 3.2f, 0.88f, 0.0016f, Bend: FiringBend),
                ];
        Shape[] wrapped = [.. fingers.Select(f => HandSculptor.WrappedFinger(grip, f, SharedGrip))];
        // Behind a handgun the back of the hand laid flat, as the eye looks past the wrist along
        // it: round, even slimmed, it swelled behind the grip into a ball twice the slide's height.
        // Behind a long gun the palm ends at the little finger: run on past it, its end stood out
        // behind the grip's foot as a boxy navy slab with a lit rim.
        var hand = HandSculptor.Fist(
            style == ArmsStyle.Handgun
                ? HandSculptor.FlatPalm(grip, 0f, HandgunPalm, wrist, 0.0105f)
                : HandSculptor.Palm(grip, 0.006f, 0.066f, wrist),
            wrapped
        );
        // Behind a long gun the glove is drawn tight between the fingers round the grip's front,
        // and the ball of the thumb swells along the hand's near side from the thumb's root back
        // to the wrist, where the eye sees the hand past the grip's back: with the palm's round
        // mass alone there, the back of the fist read as a plain navy slab.
        if (style != ArmsStyle.Handgun)
            hand = hand.SmoothUnion(HandSculptor.Webbing(grip, fingers, SharedGrip), 0.002f)
                .SmoothUnion(
                    Shape.Tapered(
                        grip.Centre + grip.Axis * 0.018f + Back * 0.024f - Vector3.UnitX * 0.008f,
                        0.0105f,
                        wrist - Vector3.UnitX * 0.01f + Front * 0.004f,
                        0.0085f
                    ),
                    0.008f
                )
                // The heel of the hand, rounding from the grip's back into the wrist: with the palm
                // alone there, a notch stood between the palm's end and the forearm, and the back
                // of the fist read as a slab cut off square.
                .SmoothUnion(
                    Shape.Tapered(
                        grip.Around(0.058f, 0f, 0.008f),
                        0.012f,
                        wrist + grip.Axis * 0.012f + Front * 0.008f,
                        0.019f
                    ),
                    0.012f
                )
                // A groove round each finger at its joints, where the eye meets the fist across the
                // grip's near panel.
                .SmoothSubtract(
                    HandSculptor.JointGrooves(grip, fingers, SharedGrip, JointGroove),
                    0.0006f
                );
        // The heel of the hand closed over the back strap's right edge behind a handgun, down from
        // under the web to the little finger: the eye aiming looks straight down the back of the
        // grip, and with the palm on its right panel alone the bare strap ran down between the two
        // hands from the tang to the magazine's base, and neither hand read as holding it; over
        // the strap's whole right half, it met the support hand's palm with no grip between, and
        // the two hands melted into one navy blob.
        if (style == ArmsStyle.Handgun)
        {
            hand = hand.SmoothUnion(
                Shape.Capsule(
                    grip.Centre + grip.Axis * 0.03f + Back * 0.022f + Vector3.UnitX * 0.012f,
                    grip.Centre + grip.Axis * 0.072f + Back * 0.024f + Vector3.UnitX * 0.012f,
                    0.0095f
                ),
                0.01f
            );
            // The tendons from the knuckles to the wrist as soft ridges on the side of the back the
            // eye meets: with the flat bones alone the back of the hand lit as one navy patch.
            hand = hand.SmoothUnion(
                HandSculptor.Tendons(hand, grip, 0f, HandgunPalm, wrist, HipEye, 0.0045f, 0.0038f),
                0.003f
            );
        }
        // On a handgun's trigger higher, across the middle of the blade inside the guard: at a
        // long gun's height its tip sat on the blade's end against the guard's bottom bar. Behind a
        // long gun the trigger finger is jointed as the thumb is and curls on past the blade to the
        // near side: ending on the blade, as behind a handgun, it lay hidden behind the guard, and
        // the grip read as held by a fist with no finger on the trigger. Slimmer than the fingers
        // round the grip and thinning to its tip, as a finger stretched to the trigger is: as full
        // as they are, the tip that shows through the guard read as a ball.
        var rise = style == ArmsStyle.Handgun ? V(0, 0.005f, 0) : Vector3.Zero;
        var knuckle = grip.Around(0.011f, 0.62f, 0.009f) + rise;
        var indexTip =
            style == ArmsStyle.Handgun ? V(-0.0005f, -0.014f, 0.032f) + rise : TriggerTip;
        var index =
            style == ArmsStyle.Handgun
                ? Shape.SmoothLoft(
                    3,
                    new Ring(knuckle, 0.0088f),
                    new Ring(V(0.0125f, -0.009f, 0.02f) + rise, 0.0082f),
                    new Ring(V(0.0065f, -0.013f, 0.033f) + rise, 0.0077f),
                    new Ring(indexTip, 0.0072f)
                )
                : HandSculptor.Thumb(
                    (knuckle, 0.0078f),
                    (TriggerJoint, 0.0066f),
                    (TriggerPad, 0.0062f),
                    (indexTip, 0.0052f)
                );
        // Behind a handgun the thumb grows out of a root that fills the back of the grip under the
        // tang and lies forward along the frame, high under the slide: rooted thin and high, it
        // wound round the tang like a strap; rooted as thick as a fist, as short and as low as the
        // grip's top, it stood behind the slide as one blob sunk in the other hand, and no thumb
        // read. It is slimmer than a long gun's would be, the frame being the only thing beside
        // it: as full, the two thumbs read as a pair of balloons laid on the slide. Behind a long
        // gun it closes round the grip's left panel under the receiver, over the fingers' tips:
        // laid forward along the receiver from a root behind the grip, it arched up over the frame
        // and read as a limp finger draped on the gun, the hand hanging under it.
        const float slim = 0.84f;
        var thumb =
            style == ArmsStyle.Handgun
                ? HandSculptor.JointedThumb(
                    FiringThumbNail,
                    [
                        (grip.Around(0.04f, -0.9f, 0.01f), 0.014f * slim),
                        (V(-0.008f, -0.002f, -0.026f), 0.0115f * slim),
                        (ThumbBase, 0.0108f * slim),
                        (ThumbJoint, 0.0084f * slim),
                        (HandgunThumbTip, 0.0066f * slim),
                    ]
                )
                : HandSculptor.WrappedFinger(ThumbWay(grip), GripThumb, SharedGrip);
        var cloth =
            style == ArmsStyle.Handgun ? ArmsPalette.HandgunGlove : ArmsPalette.LongGunGlove;
        var fingerBacks = wrapped.Aggregate((a, b) => a.Union(b));
        // Behind a long gun the thumb is blended in narrowly, as it lies over the middle finger:
        // as widely as behind a handgun, thumb and finger swelled into one lump at the grip's front.
        var bare = hand.SmoothUnion(index, 0.006f)
            .SmoothUnion(thumb, style == ArmsStyle.Handgun ? 0.007f : 0.003f);
        // Behind a handgun the back of the firing hand faces the eye past the support hand's edge,
        // its valleys cut and shadowed as that hand's are: blended flush, its knuckles and the
        // bones behind them broke on the coarse grid into one dark, ragged mass.
        if (style == ArmsStyle.Handgun)
        {
            var valleys = HandSculptor.Valleys(grip, fingers);
            bare = ThumbEnd(
                    bare.SmoothSubtract(valleys, 0.002f).Paint(cloth),
                    ThumbJoint,
                    HandgunThumbTip,
                    0.0084f * slim,
                    ArmsPalette.HandgunThumbEnd
                )
                .Print(valleys.Inflate(0.0012f), ArmsPalette.Seam);
        }
        else
            bare = bare.Paint(cloth);
        // The knuckle guards on their plate, one smooth row across the fist. Behind a handgun the
        // eye looks down on the back of the hand and along the top of the thumb, and nothing else
        // of the hand shows: the row and the crease round the thumb's last joint are what say a
        // gloved hand there rather than a grey mass. A pad in the padded plate's lighter charcoal laid
        // on each knuckle there lit as a pale fleck on a dark mass, a tan pad down the thumb's
        // last segment as a bright bead at its tip, and tan leather over the knuckles as a
        // ragged scratch between hand and slide.
        var rubber = style == ArmsStyle.Handgun ? ArmsPalette.Knuckle : ArmsPalette.LongGunKnuckle;
        var knuckled = bare.SmoothUnion(
            HandSculptor.KnucklePads(grip, 0.03f, 0.0665f, 3, rubber),
            0.003f
        );
        // Behind a long gun the eye meets the hand's near flank from the wrist, past the grip's
        // back: a row of knuckles stands there under the glove, each with a tan guard and a
        // tendon running back from it, so the mass from the grip to the cuff reads as the back of
        // a fist. Smooth, it lit as one dark navy lump.
        var ridge = style == ArmsStyle.Handgun ? [] : BackKnuckles(bare, grip);
        if (ridge.Length > 0)
            knuckled = knuckled.SmoothUnion(KnuckleRidge(ridge, wrist).Paint(cloth), 0.0025f);
        var glove = knuckled;
        // Behind a long gun the fingers are creased down the webbing between each pair, with a
        // guard in the knuckles' navy rubber down each middle segment round the grip's front,
        // raised off the fingers alone, as the thumb lies over their tips; and tan plates as on
        // the support glove lie on the knuckle row, on the thumb's middle segment across the
        // panel and on each of the trigger finger's two segments under the receiver's floor: in
        // the glove's navy a step lighter, the thumb read as a grey slug belonging to the gun and
        // the trigger finger as a lump of its steel. The thumb's plate is a full guard's size, as
        // it crosses the panel in the eye's full view; on its first segment too, a tan streak lay
        // across the back of the hand as a strap. The fingers round the grip stay navy: tan there showed
        // only as slivers at their edges, and with tan on each tip across the panel the row read
        // as stacked sausages with bright ends. The joints take only their grooves' own shade:
        // printed near black as well, each broke into a jagged black scratch on the fist's grid.
        if (style != ArmsStyle.Handgun)
        {
            var creased = knuckled.Print(
                HandSculptor.WebCreases(grip, fingers, SharedGrip, 0.0032f).Union(TriggerTipCrease),
                ArmsPalette.Crease
            );
            var guarded = creased.Union(
                HandSculptor.RaisedPads(
                    fingerBacks,
                    SegmentRaise,
                    ArmsPalette.LongGunKnuckle,
                    HandSculptor.Patches(grip, fingers, SharedGrip, 1, 0.2f, 0.85f, 0.0044f)
                )
            );
            glove = HandSculptor.Plates(
                guarded,
                knuckled,
                PlateRaise,
                cloth,
                ArmsPalette.LongGunPad,
                Matrix4x4.Identity,
                [
                    .. HandSculptor.SegmentOutlines(
                        ThumbWay(grip),
                        [GripThumb],
                        SharedGrip,
                        1f,
                        1f,
                        1
                    ),
                    ThumbPad(bare, knuckle, TriggerJoint, TriggerSide),
                    ThumbPad(bare, TriggerJoint, TriggerPad, TriggerSide),
                    .. HandSculptor.KnucklePlates(
                        knuckled,
                        grip,
                        0.03f,
                        0.0665f,
                        fingers.Length,
                        0.33f,
                        0.0037f
                    ),
                    .. RidgeGuards(ridge),
                ]
            );
        }
        var shape = glove.SmoothUnion(
            style == ArmsStyle.Handgun
                ? HandSculptor.Forearm(wrist, elbow, seed, HandgunWrist, HandgunCuff, false)
                : HandSculptor.Forearm(wrist, elbow, seed),
            0.01f
        );
        var skeleton = new Skeleton([
            new("hand.R", wrist, grip.Around(0.045f, 0.5f, 0.01f)),
            new("arm.R", elbow, wrist, 0),
            new("fingers.R", grip.Around(0.03f, 1.6f, 0.01f), grip.Around(0.072f, 1.6f, 0.01f), 0),
            new("index.R", knuckle, indexTip, 0),
        ]);
        return new ArmShapes(
            shape,
            skeleton,
            wrist,
            knuckle,
            [new(V(0, -0.04f, 0), style == ArmsStyle.Handgun ? HandgunDetail : 0.07f, 3f)],
            style == ArmsStyle.Handgun
                ?
                [
                    new(
                        V(0.01f, -0.026f, -0.024f),
                        HandgunHandReach,
                        HandgunHandCell,
                        RightHandgunHand
                    ),
                ]
                :
                [
                    // The trigger finger and the thumb first, so their own grids win where they
                    // lie inside the fingers' ball. The trigger finger's tip, at that ball's
                    // edge, broke into a dark shard on the sleeve's grid.
                    new(TriggerPad, 0.022f, FistCell, TriggerFinger),
                    // The knuckle row on the near flank, out past the fingers' ball, on a ball of
                    // its own: on the sleeve's grid its guards smeared into one tan streak along
                    // a long facet, and weighted within the fingers' ball the simplifier still
                    // flattened it, as that ball keeps no more than its creases and pads need.
                    new(
                        ridge.Aggregate(Vector3.Zero, (sum, k) => sum + k.At) / ridge.Length,
                        0.026f,
                        FistCell,
                        KnuckleRow
                    ),
                    new(
                        ThumbWay(grip).Around(GripThumb.Depth, 2.2f, 0.01f),
                        0.032f,
                        FistCell,
                        FiringThumb
                    ),
                    new(
                        grip.Centre + grip.Axis * 0.04f + Front * 0.002f - Vector3.UnitX * 0.004f,
                        0.057f,
                        FistCell,
                        FiringFingers
                    )
                    {
                        // The fingers' outer segments across the near panel take the care, and
                        // the heel past the grip's back, which the eye meets beside the wood,
                        // keeps its round in short edges: given the least, it broke into facets.
                        Detail =
                        [
                            new(
                                grip.Centre
                                    + grip.Axis * 0.051f
                                    + Front * 0.006f
                                    - Vector3.UnitX * 0.016f,
                                0.032f,
                                4f,
                                0.0045f
                            ),
                            new(
                                grip.Centre
                                    + grip.Axis * 0.045f
                                    + Back * 0.01f
                                    + Vector3.UnitX * 0.024f,
                                0.026f,
                                0.8f,
                                0.006f
                            ),
                        ],
                    },
                ]
        );
    }

    /// <summary>
    /// The support hand over a forend whose axis runs along z through the origin. The hand is
    /// sculpted as the one under a foregrip and turned onto the forend in the mesh itself, so its
    /// bone rests unturned and the reloads' turns still swing it about the gun's own axes.
    /// </summary>
    public static ArmShapes LeftOverForend(int seed)
    {
        var grip = Forend;
        // Placed in the gun's frame: the wrist under the forend, a hand's length from the palm
        // against the way the fingers close, so the hand wraps the flank from below and its
        // fingers stand side by side up the flank the eye sees (with the wrist behind the palm,
        // the eye looked down the forearm at the cuff, which hid all but the fingertips), and the
        // forearm running down, left and back, so it comes into the view from the lower left
        // rather than standing up the middle under the gun. Further left than down: the gun's top
        // rolls towards the eye at the hip, which stood a forearm run mostly down upright, a post
        // up the view's middle. Little back: run back at the eye, the sleeve lay foreshortened
        // into a thick log.
        var closing = Vector3.Cross(-Vector3.UnitZ, ForendPalmOnGun);
        var wristOnGun =
            ForendPalmOnGun * (LongGunSculptor.ReferenceGrip + 0.02f)
            - closing * 0.055f
            + V(0, 0, -0.014f);
        var elbowOnGun = wristOnGun + Vector3.Normalize(V(-0.8f, -0.5f, -0.32f)) * 0.36f;
        var wrist = FromGun(wristOnGun);
        // Slim, or the back of the hand, which faces the eye here, swallowed the fingers up to
        // their last joints and read as a mitten.
        var bare = ForendGlove(grip, wrist / GloveScale, 0.72f, FlankThumb(grip));
        // One tan plate on the thumb's last segment, as on the fingers, short of the tip, so it reads
        // jointed: run on to the tip it lit as a pale cap there.
        var (joint, tip) = (FlankThumbJoints[2], FlankThumbJoints[3]);
        var thumbSide = Vector3.Normalize(
            grip.Around(tip.Depth, tip.Angle, 1f) - grip.Around(tip.Depth, tip.Angle, 0f)
        );
        var glove = ForendLeather(
                bare,
                grip,
                ForendFingers,
                Matrix4x4.CreateFromQuaternion(OverForend) * Matrix4x4.CreateScale(GloveScale),
                ThumbPad(
                    bare,
                    grip.Around(joint.Depth, joint.Angle, 0.0084f),
                    grip.Around(tip.Depth, tip.Angle, 0.0068f),
                    thumbSide
                )
            )
            .Turn(OverForend)
            .Scale(GloveScale);
        // A round device strapped to the back of the cuff, where the eye looks past the gun's
        // flank at the wrist: a gunmetal housing with a raised rim round a glowing face, the one
        // bright mark that says hand, not sleeve end, at a glance. Wide enough to hold a few
        // pixels' face a metre out, and meshed on a fine grid of its own: on the arm's, the lit
        // face broke into a ragged star and read as a wound. Turned round the cuff towards the
        // eye, which sits behind the hand, a little above and left, and set back down the cuff
        // from the wrist: nearer the hand, the receiver's lower edge cut its face into a D.
        var along = Vector3.Normalize(elbowOnGun - wristOnGun);
        var eye = Vector3.Normalize(V(-0.4f, 0.3f, -0.85f));
        var facing = Vector3.Normalize(eye - along * Vector3.Dot(eye, along));
        var light = HandSculptor.OnSurface(
            glove.SmoothUnion(HandSculptor.Forearm(wristOnGun, elbowOnGun, seed + 1), 0.01f),
            wristOnGun + along * 0.022f,
            facing
        );
        // A flat dark housing with a square-shouldered ring standing round a flat lit disc, each
        // face one plane, so the simplifier keeps the disc's edge a circle: a rounded rim in
        // bright steel caught the key light as a pale halo round the lens, and the face's domed
        // edge broke into a hexagon.
        var top = light + facing * FaceRise;
        var housing = Shape
            .Cone(light - facing * 0.005f, 0.0145f, top, 0.0138f)
            .Paint(ArmsPalette.Bezel)
            .Union(
                Shape
                    .Cone(top - facing * 0.001f, 0.0128f, top + facing * 0.0018f, 0.0122f)
                    .Subtract(Shape.Cone(top, 0.01f, top + facing * 0.003f, 0.01f))
                    .Paint(ArmsPalette.BezelRim)
            );
        var face = Shape
            .Cone(light, 0.0104f, top + facing * 0.0008f, 0.0104f)
            .Paint(ArmsPalette.WristLight);
        var stud = housing.Union(face);
        // The thumb's end on a finer grid than the hand's, out of the hand's share: it stands up
        // the flank in the eye's full view, and on the hand's grid its pad broke into a ragged
        // tan star.
        FineRegion[] fine =
        [
            new(light, 0.0175f, StudCell, StudTriangles),
            new(
                ToGun(grip.Around(joint.Depth, joint.Angle, 0.008f)) * GloveScale,
                0.016f,
                FistCell,
                ThumbEndTriangles
            ),
            SupportHand(Forend, ToGun, HandTriangles - ThumbEndTriangles),
        ];
        return Left(
            glove,
            grip,
            wristOnGun,
            elbowOnGun,
            seed,
            ToGun(grip.Around(-0.002f, 0f, 0.014f)) * GloveScale,
            ToGun(grip.Around(-0.03f, 1.6f, 0.01f)) * GloveScale,
            ToGun(grip.Around(0.03f, 1.6f, 0.01f)) * GloveScale,
            stud,
            fine: fine
        );
    }

    /// <summary>
    /// The support glove's tan plates as the eye sees the back of the hand: one on each knuckle
    /// and one down each of the first two segments of every finger, raised, with navy between
    /// each and the next, the tips bare as they curl out of sight. With the plates in the glove's
    /// own navy a step lighter, the four fingers ran into one lumpy mitt a metre out; with tan on
    /// the tips too, they stood up over the forend as tan-tipped sausages.
    /// </summary>
    private static Shape ForendLeather(
        Shape bare,
        Grip grip,
        ReadOnlySpan<Finger> fingers,
        Matrix4x4 placed,
        params ReadOnlySpan<(Vector3 From, Vector3 To, float Radius)> more
    ) =>
        HandSculptor.Plates(
            bare,
            bare,
            PlateRaise / GloveScale,
            ArmsPalette.LongGunGlove,
            ArmsPalette.LongGunPad,
            placed,
            [
                .. HandSculptor.SegmentOutlines(grip, fingers, null, PadSize, PadWidth, 0, 1),
                .. HandSculptor.KnucklePlates(
                    bare,
                    grip,
                    fingers[^1].Depth,
                    fingers[0].Depth,
                    fingers.Length,
                    HandSculptor.Knuckle,
                    0.0033f
                ),
                // A smaller row behind the knuckles, down the back of the hand, which faces the
                // eye here: with the one row alone, the back of the hand lit as a bare navy slab
                // under the crowded fingers.
                .. HandSculptor.KnucklePlates(
                    bare,
                    grip,
                    fingers[^1].Depth * 0.8f,
                    fingers[0].Depth * 0.8f,
                    fingers.Length,
                    HandSculptor.Knuckle - BackRow,
                    0.0027f
                ),
                .. more,
            ]
        );

    /// <summary>
    /// The support hand round the forend on a finer grid than its sleeve, placed on the gun by
    /// `onGun`: on the arm's, a finger was five cells across, its pads smeared into one pale
    /// streak each and the creases between the fingers closed, and on two millimetres each tan
    /// plate was two cells across and its edge ran ragged. The knuckle leather's edge takes
    /// the care, where it faces the eye across the back of the hand: left to the hand's even
    /// share, its lower edge broke into a ragged fringe.
    /// </summary>
    private static FineRegion SupportHand(Grip grip, Func<Vector3, Vector3> onGun, int triangles) =>
        new(onGun(grip.Around(0f, 1.3f, 0.004f)) * GloveScale, 0.05f, FistCell, triangles)
        {
            Detail = [new(onGun(grip.Around(0f, 0.3f, 0.012f)) * GloveScale, 0.036f, 3f)],
        };

    /// <summary>
    /// The wrist device's own grid and share of the support arm's triangles: enough for a round
    /// rim and lens. On 260 the lens came out a square in a ragged frame, and on 640 over a
    /// millimetre's grid that took in the cuff round it, a hexagon; the sleeve spares the rest,
    /// its blotches as large as ever.
    /// </summary>
    private const float StudCell = 0.0007f;

    private const int StudTriangles = 900;

    /// <summary>How far the wrist device's housing stands off its base, where the ring and the lit disc sit.</summary>
    private const float FaceRise = 0.0028f;

    /// <summary>The end of the support thumb over a forend, from its joint to its tip, on a grid of its own.</summary>
    private const int ThumbEndTriangles = 300;

    /// <summary>
    /// The support hand's share of its arm's triangles, on its own grid, taken in part from the
    /// sleeve, whose camouflage is printed sharp at any count: on 2,000 the fingers over the
    /// forend, the nearest glove to the eye after the firing fist, lit as a faceted claw.
    /// </summary>
    private const int HandTriangles = 1750 + ArmsModel.ForendHand;

    /// <summary>
    /// The support hand round a foregrip stood upright under the gun, in its frame as sculpted:
    /// the grip's axis along z through the origin, the index finger at the top.
    /// </summary>
    public static ArmShapes LeftOnForegrip(int seed)
    {
        var grip = Foregrip;
        // The wrist and forearm a little round the way the fingers close, so the sleeve falls away
        // down the left of the gun: with the hand turned on the grip towards the eye, a forearm
        // run straight back from the palm met the trigger guard and the firing hand's thumb.
        var wrist = V(-0.02f, -0.063f, -0.03f);
        var elbow = wrist + Vector3.Normalize(V(-0.1f, -0.85f, -0.6f)) * 0.3f;
        var glove = ForendLeather(
            ForegripGlove(grip, wrist / GloveScale),
            grip,
            ForegripFingers,
            Matrix4x4.CreateScale(GloveScale)
        );
        return Left(
            glove.Scale(GloveScale),
            grip,
            wrist,
            elbow,
            seed,
            grip.Around(-0.002f, 0f, 0.014f) * GloveScale,
            grip.Around(-0.03f, 1.6f, 0.01f) * GloveScale,
            grip.Around(0.03f, 1.6f, 0.01f) * GloveScale,
            fine: [SupportHand(grip, at => at, HandTriangles)]
        );
    }

    /// <summary>
    /// The foregrip the support hand closes round, as sculpted: the grip itself shrunk by the
    /// glove's scale, so the fingers hug it. Sculpted round the forend's thicker bar and set with
    /// its palm on the grip's back, the fingers stood a centimetre and a half off its front and
    /// the hand read as a mitten hung beside it.
    /// </summary>
    private static Grip Foregrip =>
        Forend with
        {
            PalmRadius = UprightForegrip.Radius / GloveScale,
            AcrossRadius = UprightForegrip.Radius / GloveScale,
        };

    /// <summary>
    /// The fingers round a foregrip, index first from the top: each on its own ring, a finger's
    /// girth apart, closing right round the grip so the tips end on the far side by the thumb's,
    /// and parting a little towards their tips. Fanned from the knuckles as over a forend, they
    /// met along the side the eye sees and stood out past the back of the hand as a column of
    /// beads down its edge.
    /// </summary>
    private static readonly Finger[] ForegripFingers =
    [
        new(0.0255f, 3.6f, 0.97f, 0.0006f),
        new(0.0085f, 3.75f, 1f, 0.0002f),
        new(-0.0085f, 3.6f, 0.95f, -0.0002f),
        new(-0.0245f, 3.3f, 0.85f, -0.0006f),
    ];

    /// <summary>
    /// The thumb round a foregrip, closing the other way from the palm round the far side to
    /// meet the index finger's tip, level with it under the gun: laid forward along the near side,
    /// it stood up the grip in the eye's view as a pale tube over the back of the hand.
    /// </summary>
    private static readonly Finger ForegripThumb = new(0.024f, 2.5f, 1.08f, 0.0015f);

    /// <summary>
    /// The support glove closed round a foregrip as the firing fist closes round its grip: the
    /// glove drawn tight between the fingers with a dark crease down each web, a groove round each
    /// finger at its joints and the valleys between the knuckles cut, so each finger reads from
    /// its knuckle to where it bends round the grip's front.
    /// </summary>
    private static Shape ForegripGlove(Grip grip, Vector3 wrist)
    {
        var fingers = ForegripFingers;
        var hand = HandSculptor
            .Fist(
                HandSculptor.Palm(grip, -0.032f, 0.029f, wrist, 0.78f),
                [.. fingers.Select(finger => HandSculptor.WrappedFinger(grip, finger))]
            )
            .SmoothUnion(HandSculptor.Webbing(grip, fingers), 0.002f)
            .SmoothUnion(HandSculptor.WrappedFinger(ThumbWay(grip), ForegripThumb), 0.007f)
            .SmoothSubtract(HandSculptor.JointGrooves(grip, fingers, null, JointGroove), 0.0006f);
        var valleys = HandSculptor.Valleys(grip, fingers);
        return hand.SmoothSubtract(valleys, 0.002f)
            .Paint(ArmsPalette.LongGunGlove)
            .Print(
                HandSculptor
                    .WebCreases(grip, fingers, null, 0.0032f)
                    .Union(valleys.Inflate(0.0012f)),
                ArmsPalette.Crease
            )
            .SmoothUnion(
                HandSculptor.KnucklePads(
                    grip,
                    fingers[^1].Depth,
                    fingers[0].Depth,
                    4,
                    ArmsPalette.LongGunKnuckle
                ),
                0.003f
            );
    }

    /// <summary>
    /// How much larger than life the support glove is: a metre out on the forend, a glove of a
    /// hand's true size read as a small dark knot on the gun beside the sleeve it ends. It is
    /// sculpted round a forend thinner by as much and grown onto the reference one, so its palm
    /// still lies on the gun.
    /// </summary>
    private const float GloveScale = 1.25f;

    /// <summary>The forend the support hand is sculpted round, along z through the origin: the reference one shrunk by the glove's scale.</summary>
    private static Grip Forend =>
        new(
            Vector3.Zero,
            Vector3.UnitZ,
            ForendPalm,
            Vector3.Cross(Vector3.UnitZ, ForendPalm),
            LongGunSculptor.ReferenceGrip / GloveScale,
            LongGunSculptor.ReferenceGrip / GloveScale
        );

    /// <summary>
    /// The support hand's fingers round the forend, index first: where each lies along it, how far
    /// round it reaches, its girth. Slim and fanned from the knuckles, so a gap half a finger
    /// wide opens between each pair over the top and the forend shows through it: full enough to
    /// lie against one another all the way, the four read as a row of fat parallel tubes laid
    /// over the gun; a whole finger's width apart, the street showed between them and the hand
    /// read as a rake. The rearmost is the slimmest, and the palm stops short of it: its side
    /// faces the eye, and as full as the next, with the palm's round end behind it, it showed as
    /// a thick dark hook. Each reaches on over the top, so its last segment curls down the far side
    /// out of the eye's sight: ending on the top, the four stood up over the forend as a row of
    /// tips, one behind the next.
    /// </summary>
    private static readonly Finger[] ForendFingers =
    [
        new(0.025f, 2.95f, 0.9f, 0.0022f, BluntTip),
        new(0.0078f, 3.15f, 0.96f, 0.0007f, BluntTip),
        new(-0.0094f, 3.05f, 0.93f, -0.0007f, BluntTip),
        new(-0.0258f, 2.85f, 0.84f, -0.0022f, BluntTip),
    ];

    /// <summary>
    /// How thin the support fingers' tips end against their girth: they curl over the forend's
    /// top against the street behind, and narrowed as far as the firing fingers' the row stood
    /// up there as a faceted claw.
    /// </summary>
    private const float BluntTip = 0.62f;

    /// <summary>
    /// The thumb over a forend, up the flank the eye looks at: from the heel of the palm behind
    /// the index finger, up and a little back towards the receiver, so thumb and fingers stand
    /// apart as an open L. Wrapped under the forend, as a hand closing round a bar would have it,
    /// it lay where the eye never saw it, and four fingers with no thumb read as a coil of rope
    /// round the gun; laid back along the flank, it pointed at the eye behind the gun and showed
    /// only as a lump on the heel of the hand. Its tip stays well below the fingers' tips and
    /// well back from the index finger: climbing as high as the fingers, it met the index
    /// finger's side from behind the gun and the two read as one hooked claw.
    /// </summary>
    private static Shape FlankThumb(Grip grip) =>
        HandSculptor.Thumb(
            (grip.Around(FlankThumbJoints[0].Depth, FlankThumbJoints[0].Angle, 0.011f), 0.0118f),
            (grip.Around(FlankThumbJoints[1].Depth, FlankThumbJoints[1].Angle, 0.0092f), 0.0104f),
            (grip.Around(FlankThumbJoints[2].Depth, FlankThumbJoints[2].Angle, 0.0084f), 0.0094f),
            (grip.Around(FlankThumbJoints[3].Depth, FlankThumbJoints[3].Angle, 0.0068f), 0.0072f)
        );

    /// <summary>The flank thumb's root, two joints and tip: how far along the forend and how far round it from the palm.</summary>
    private static readonly (float Depth, float Angle)[] FlankThumbJoints =
    [
        (0.016f, -0.1f),
        (0.034f, 0.45f),
        (0.044f, 0.95f),
        (0.049f, 1.3f),
    ];

    /// <summary>The support glove closed round the forend: four fingers, the thumb, the knuckle pads.</summary>
    private static Shape ForendGlove(Grip grip, Vector3 wrist, float bulk, Shape thumb)
    {
        var hand = HandSculptor.Fist(
            HandSculptor.Palm(grip, -0.036f, 0.029f, wrist, bulk),
            [.. ForendFingers.Select(finger => HandSculptor.WrappedFinger(grip, finger))]
        );
        // A dark seam between each pair of fingers where they cross the top: seen from behind the
        // gun the fingers lie one behind the next, and their shading alone ran them into one mass.
        // In short pieces round the grip, each midway between the pair there, as the fingers fan.
        var seams = Forms.None;
        for (var i = 0; i + 1 < ForendFingers.Length; i++)
        for (var angle = 0.5f; angle < 3.3f; angle += 0.25f)
        {
            var between =
                (ForendFingers[i].DepthAt(angle) + ForendFingers[i + 1].DepthAt(angle)) / 2f;
            seams = seams.Union(
                Shape.Box(grip.Around(between, angle, 0.008f), V(0.008f, 0.008f, 0.0017f))
            );
        }
        // The valleys between the knuckles cut, as the back of the hand faces the eye on a forend
        // or a foregrip: blended flush, the fingers' roots ran into the back of the hand as one plate.
        return hand.SmoothUnion(thumb, 0.008f)
            .SmoothSubtract(HandSculptor.Valleys(grip, ForendFingers), 0.002f)
            .Paint(ArmsPalette.LongGunGlove)
            .Print(seams.Union(HandSculptor.JointCreases(grip, ForendFingers)), ArmsPalette.Seam)
            .SmoothUnion(
                HandSculptor.KnucklePads(grip, -0.0258f, 0.025f, 4, ArmsPalette.LongGunKnuckle),
                0.003f
            );
    }

    /// <summary>
    /// What the support hand closes round on a handgun. The palm lies flat on the grip panel the
    /// right hand leaves bare, the fingers reaching on round over the right hand's: with the palm
    /// as far out as the fingers, that panel showed as a strip between the fists. Cupped low down
    /// the grip and over a centimetre ahead, under and in front of the firing fingers: set up
    /// under the trigger guard, it covered the firing hand and the grip whole from the eye, its
    /// back a second fist laid over the first, and the pair read as two stacked hands with no
    /// grip between them; this low the wood shows between the support hand and the firing hand's
    /// heel, and the guard stands clear above it. Lower still, its little finger hung past the
    /// grip's foot. The palm turned well back towards the eye, onto the grip's rear quarter, so
    /// the fingers lie side on across the near panel and curl round the front as four fingers
    /// parted by dark valleys: turned square to the panel, they left it at once and the eye met
    /// them end on, a row of knobs along the hand's edge, and turned only a little back, the
    /// eye still met their first segments end on and saw knobs with dark gaps between. Turned on
    /// as far as the back strap, the hand's back covered the wood below the firing hand's heel.
    /// </summary>
    private static Grip SupportGrip => PistolGrip(0.72f, -1f, 0.019f, 0.035f, 0.036f, 0.013f);

    /// <summary>The support hand on a handgun, wrapped round the front of the right hand's fingers.</summary>
    public static ArmShapes LeftCupping(int seed)
    {
        var grip = SupportGrip;
        // Low down the grip, as the firing hand's wrist is.
        var wrist = grip.Around(0.06f, 0f, 0.013f) + Back * 0.038f + V(-0.006f, 0, 0);
        // Falling away steeply, as the firing arm does behind a handgun.
        var elbow = wrist + Vector3.Normalize(V(-0.35f, -0.85f, -0.6f)) * 0.3f;
        // The back of the hand slim, so the fingers turning round the grip's front stand proud
        // of it at the edge the eye sees: at full bulk it stood a centimetre out past them and
        // hid them, and the hand read as a mitten laid on the grip. The flat palm stops short of
        // the grip's back corner, so a strip of the panel shows between this hand and the firing
        // hand's heel: with the heel of the palm closed round that corner over the other's, the
        // two hands and the grip between them read as one navy blob.
        var hand = HandSculptor.Fist(
            HandSculptor.FlatPalm(grip, 0.016f, 0.082f, wrist, 0.0095f),
            0.003f,
            [.. CuppingFingers.Select(f => HandSculptor.WrappedFinger(grip, f))]
        );
        // Rooted a little down the grip, clear of the panel's rear quarter above the palm, where the
        // wood shows between this hand and the firing hand's heel. Short, curled over the top of
        // this hand and round onto the front of the firing hand's
        // fingers, under the guard: rising out of the hand to the frame's lower edge behind the
        // guard, it stood up the grip's near panel as a navy stick that hid the wood and the
        // firing fingers, and the pair read as two stacked hands; laid on forward under the
        // firing thumb, the two thumbs lay side by side as two sticks pointing forward. Held off
        // the fingers' front, it pointed into the air ahead of the grip.
        var thumb = HandSculptor.JointedThumb(
            SupportThumbSide,
            (grip.Around(0.028f, -0.3f, 0.011f), 0.012f),
            (grip.Around(0.016f, 0.2f, 0.008f), 0.0085f),
            (SupportThumbJoint, 0.0078f),
            (SupportThumbTip, 0.006f)
        );
        // The valleys between the knuckles shadowed as well as cut: the eye looks straight down on
        // the back of this hand, lit evenly, and a groove alone there left the fingers' roots one plate.
        var valleys = HandSculptor.Valleys(grip, CuppingFingers);
        var bare = ThumbEnd(
                hand.SmoothUnion(thumb, 0.008f)
                    .SmoothSubtract(valleys, 0.002f)
                    .Paint(ArmsPalette.HandgunSupportGlove),
                SupportThumbJoint,
                SupportThumbTip,
                0.0078f,
                ArmsPalette.HandgunSupportThumbEnd
            )
            .Print(valleys.Inflate(0.0012f), ArmsPalette.Shade)
            .Print(
                HandSculptor
                    .JointCreases(grip, CuppingFingers)
                    .Union(HandSculptor.FrontValleys(grip, CuppingFingers)),
                ArmsPalette.Seam
            );
        // The guards in the knuckles' rubber, down each finger where it cups the firing hand's,
        // and the knuckle guards' row on its plate, where the eye looks straight down on the back
        // of this hand, nearest of the two, and bare it read as a smooth blue mitten. A pad in the plate's lighter charcoal laid on each knuckle lit as a pale fleck.
        // Tan pads down the fingers showed as a column of beads along the hand's edge, one on the
        // thumb's last segment as a bright bead at the front of the pair, and tan leather over the
        // knuckles, which lie along its edge against the firing hand, lit as a ragged scratch
        // between the two.
        var glove = bare.Union(
                HandSculptor.RaisedPads(
                    bare,
                    KnuckleRaise,
                    ArmsPalette.SupportKnuckle,
                    HandSculptor.SegmentOutlines(grip, CuppingFingers, null, 1f, 1f, 0, 1)
                )
            )
            .SmoothUnion(
                HandSculptor.KnucklePads(grip, 0.02f, 0.075f, 4, ArmsPalette.SupportKnuckle),
                0.003f
            );
        return Left(
            glove,
            grip,
            wrist,
            elbow,
            seed,
            grip.Around(0.05f, 0.5f, 0.01f),
            grip.Around(0.022f, 1.6f, 0.01f),
            grip.Around(0.08f, 1.6f, 0.01f),
            girth: HandgunWrist,
            cuff: HandgunCuff,
            fine:
            [
                new(V(-0.015f, -0.05f, -0.02f), HandgunHandReach, HandgunHandCell, LeftHandgunHand),
            ]
        );
    }

    /// <summary>
    /// The support hand's fingers round a handgun's grip, index first, padded down their first two
    /// segments, so the four read one by one where they turn round the front. A finger's width
    /// apart and sloping down a little as they go round, as a hand canted over the other's does:
    /// as full as the firing hand's and each kept to its ring, they lay pressed together, and the
    /// eye beside the gun saw only a row of beads at a mitten's edge. Full as a finger is, though,
    /// as they show only where they stand out past the back of the hand, a few hundredths under the
    /// standard finger: met side on, as full as that they closed up the valleys between them. The
    /// little finger a clear step shorter and slimmer, as a hand's is: as long as the ring finger,
    /// the four read as an even row of knobs.
    /// </summary>
    private static readonly Finger[] CuppingFingers =
    [
        new(0.02f, 2.5f, 0.94f, 0.007f),
        new(0.039f, 2.55f, 0.95f, 0.007f),
        new(0.058f, 2.45f, 0.92f, 0.007f),
        new(0.0745f, 2.1f, 0.82f, 0.007f),
    ];

    /// <summary>The support thumb's last joint, over the support index finger's knuckle.</summary>
    private static readonly Vector3 SupportThumbJoint = SupportGrip.Around(0.007f, 0.7f, -0.002f);

    /// <summary>
    /// The support thumb's tip, pressed on the front of the firing hand's fingers under the guard,
    /// well below the firing thumb: reaching on along the frame, the two tips side by side read
    /// as two fingers pointing.
    /// </summary>
    private static readonly Vector3 SupportThumbTip = SupportGrip.Around(-0.004f, 1.35f, -0.01f);

    /// <summary>Which way the back of the support thumb faces: out from the grip at its last joint.</summary>
    private static readonly Vector3 SupportThumbSide = Vector3.Normalize(
        SupportGrip.Around(0.007f, 0.7f, 0.01f) - SupportGrip.Around(0.007f, 0.7f, 0f)
    );

    /// <summary>Which way the firing thumb's nail faces, up and out from under the slide.</summary>
    private static readonly Vector3 FiringThumbNail = Vector3.Normalize(V(-0.6f, 0.8f, 0));

    /// <summary>
    /// The firing thumb's joints along a handgun's frame, high under the slide: where its first
    /// segment starts off the root, and the joint.
    /// </summary>
    private static readonly Vector3 ThumbBase = V(-0.0195f, 0.006f, -0.006f);

    private static readonly Vector3 ThumbJoint = V(-0.0195f, 0.01f, 0.018f);

    /// <summary>
    /// The firing thumb's tip on a handgun, bent in onto the frame past the joint and short of the
    /// support thumb's tip, but kept up under the slide: held straight out along it, the two
    /// thumbs side by side read from behind the gun as a pair of stub fingers pointing forward,
    /// and bent down on to the other thumb the two read as one.
    /// </summary>
    private static readonly Vector3 HandgunThumbTip = V(-0.0165f, 0.0078f, 0.034f);

    /// <summary>
    /// The firing thumb behind a long gun, sculpted as a finger closing the other way round the
    /// grip: from the web high on the back strap round the left panel the eye sees to its front
    /// corner, under the receiver, sloping down over the middle finger's tip, as thick as the
    /// fullest finger. Kept level just under the receiver, it lay above the fingers as one more
    /// of them and read as an index finger along the frame, the grip as held with no thumb. Its
    /// tip stops at the front corner, short of the middle finger's knuckle: reaching on round
    /// the corner over the knuckle, the two tones met as one and the thumb's end was lost.
    /// </summary>
    private static readonly Finger GripThumb = new(0.016f, 3.12f, 1.12f, 0.0025f);

    /// <summary>A grip whose angles run the other way round from the palm, as a thumb closes.</summary>
    private static Grip ThumbWay(Grip grip) => grip with { Across = -grip.Across };

    /// <summary>
    /// The trigger finger behind a long gun: forward along the frame from its knuckle, in under
    /// the frame's middle, down into the guard with its pad low on the trigger's face, and its
    /// tip curled round past the blade to the near side, where the eye sees it through the guard.
    /// Low enough that the segment before the tip shows under the receiver's floor, running back
    /// from the trigger to the grip: with the pad high on the blade, only a padded ball showed at
    /// the guard's front. The tip reaches well out to the near side, across the eye's line, and
    /// on towards the muzzle, so its last segment lies side on along the guard as a finger: curled
    /// in just past the blade, it met the eye end on as a knob, and curled back towards the grip,
    /// it still read as a bead at the guard's front beside a fist with no finger on the trigger.
    /// </summary>
    private static readonly Vector3 TriggerJoint = V(0.006f, -0.011f, 0.024f);

    private static readonly Vector3 TriggerPad = V(0.002f, -0.015f, 0.0355f);

    private static readonly Vector3 TriggerTip = V(-0.013f, -0.017f, 0.039f);

    /// <summary>
    /// The crease round the trigger finger where its tip bends off the pad, for printing: the tip
    /// is all of the finger the eye meets through the guard, and plain it read as a navy ball
    /// beside the trigger rather than the end of a finger.
    /// </summary>
    private static Shape TriggerTipCrease
    {
        get
        {
            var along = Vector3.Normalize(TriggerTip - TriggerPad);
            var at = Vector3.Lerp(TriggerPad, TriggerTip, 0.4f);
            return Shape.Cone(at - along * 0.0012f, 0.009f, at + along * 0.0012f, 0.009f);
        }
    }

    /// <summary>
    /// The four knuckles on the firing hand's near flank behind a long gun, index at the top under
    /// the receiver, little finger at the foot, each where a ray out towards the eye leaves the
    /// bare hand, and which way that is. The row follows the grip's rake well back from its axis,
    /// over the swell the eye meets between the grip and the cuff: a centimetre nearer, the grip
    /// and the receiver's floor hid all but one guard.
    /// </summary>
    private static (Vector3 At, Vector3 Out)[] BackKnuckles(Shape hand, Grip grip)
    {
        var outward = Vector3.Normalize(-Vector3.UnitX + Vector3.UnitY * 0.25f);
        var row = new (Vector3, Vector3)[4];
        for (var i = 0; i < row.Length; i++)
        {
            var inside =
                grip.Centre
                + grip.Axis * (0.026f + 0.011f * i)
                + Back * 0.056f
                + Vector3.UnitX * 0.012f;
            row[i] = (HandSculptor.OnSurface(hand, inside, outward, 0f), outward);
        }
        return row;
    }

    /// <summary>
    /// Each knuckle's head standing proud of the flank, the middle two fullest as a fist's are,
    /// with its tendon as a low ridge sinking back towards the wrist.
    /// </summary>
    private static Shape KnuckleRidge((Vector3 At, Vector3 Out)[] row, Vector3 wrist)
    {
        var ridge = Forms.None;
        for (var i = 0; i < row.Length; i++)
        {
            var (at, outward) = row[i];
            var girth = i is 1 or 2 ? 0.0047f : 0.0041f;
            var head = at - outward * (girth * 0.45f);
            var root = Vector3.Lerp(head, wrist, 0.6f) - outward * 0.0022f;
            ridge = ridge
                .Union(Shape.Sphere(head, girth))
                .SmoothUnion(Shape.Tapered(head, 0.0026f, root, 0.0019f), 0.002f);
        }
        return ridge;
    }

    /// <summary>
    /// A tan guard on each knuckle of the near row, a short lozenge along the finger towards the
    /// grip so navy shows between each and the next.
    /// </summary>
    private static (Vector3 From, Vector3 To, float Radius)[] RidgeGuards(
        (Vector3 At, Vector3 Out)[] row
    ) =>
        [
            .. row.Select(knuckle =>
                (knuckle.At - Front * 0.0028f, knuckle.At + Front * 0.0028f, 0.0036f)
            ),
        ];

    /// <summary>Which way the trigger finger's near side faces: out of the guard to the eye.</summary>
    private static readonly Vector3 TriggerSide = Vector3.Normalize(V(-0.8f, 0.2f, 0.3f));

    /// <summary>
    /// How far down a handgun's grip the firing hand's flat palm runs from the top, and its back's
    /// bones and tendons with it.
    /// </summary>
    private const float HandgunPalm = 0.078f;

    /// <summary>
    /// How far the tan leather plates stand off the cloth at their crowns: higher than a rubber
    /// guard, as each is domed and the blend round its rim takes half its height; at the guards'
    /// two millimetres a plate lit flat, the same from its crown to its rim.
    /// </summary>
    private const float PlateRaise = 0.0028f;

    /// <summary>
    /// How long the support glove's tan plates are against a rubber guard's: a little over it, as
    /// they are narrower, with navy round each and at every joint between one and the next. At three
    /// quarters, once each plate was as wide on the glove as its outline says, the plates came
    /// out as small tan flecks scattered over the hand rather than a row of pads down each finger.
    /// </summary>
    private const float PadSize = 1.05f;

    /// <summary>
    /// How narrow the support glove's finger plates are against their length: two thirds, so
    /// each is a slim slug down the finger's back with navy broad on both sides of it; as wide as
    /// a guard, each finger's two plates and its knuckle's read as three round blots.
    /// </summary>
    private const float PadWidth = 0.62f;

    /// <summary>How far round the forend behind the knuckles the support glove's second row of plates lies.</summary>
    private const float BackRow = 0.42f;

    /// <summary>
    /// How far the padded guard down each firing finger's middle segment behind a long gun stands
    /// off the cloth, round the grip's front where the eye meets the fist: proud enough that its
    /// rim catches the light along each finger, so the front reads as jointed fingers rather than
    /// one navy slab.
    /// </summary>
    private const float SegmentRaise = 0.0013f;

    /// <summary>
    /// How far each firing finger's bent joints stand off the grip behind a long gun, against its
    /// girth: laid on the grip's curve from knuckle to tip, the fingers round its front bent as
    /// evenly as hoses and read as blobby tubes; a little proud at each joint, they close round
    /// it at corners.
    /// </summary>
    private const float FiringBend = 0.3f;

    /// <summary>
    /// How deep the groove round each firing finger's joint is cut behind a long gun: at a
    /// millimetre the fist's grid all but closed it, and the fingers across the panel still lit
    /// as three smooth lobes; at under two the tip's joint still did not notch a finger's outline.
    /// </summary>
    private const float JointGroove = 0.0026f;

    /// <summary>
    /// How far the knuckle guards on the backs of the hands behind a handgun stand off the cloth:
    /// lower than a pad, as the eye looks straight down on them and the light catches each one's
    /// crown; raised as far as a pad, the row of guards lit as warts on a lumpy glove.
    /// </summary>
    private const float KnuckleRaise = 0.0008f;

    /// <summary>
    /// The end of a thumb laid along a handgun's frame, from its last joint on, in the matte
    /// `end` with a crease round the joint just past the knuckle in the shade under the glove's
    /// own. The thumbs point forward into the key light: a guard on the joint in the knuckles'
    /// lighter rubber, and the glove's faint sheen on the round end past it, each lit as a pale
    /// cap at the front of the pair, and no joint read.
    /// </summary>
    private static Shape ThumbEnd(
        Shape glove,
        Vector3 joint,
        Vector3 tip,
        float girth,
        Material end
    )
    {
        var along = Vector3.Normalize(tip - joint);
        var crease = joint + along * (girth * 0.55f);
        return glove
            .Print(Shape.Sphere(tip, Vector3.Distance(joint, tip) * 0.6f), end)
            .Print(
                Shape.Cone(
                    crease - along * 0.0012f,
                    girth * 1.6f,
                    crease + along * 0.0012f,
                    girth * 1.6f
                ),
                ArmsPalette.Shade
            );
    }

    /// <summary>
    /// A pad along the back of a thumb's last segment, from its joint towards the tip, on the side
    /// `outward` faces: an oval narrower than the thumb, as a round one as wide read as a burn.
    /// </summary>
    private static (Vector3 From, Vector3 To, float Radius) ThumbPad(
        Shape hand,
        Vector3 joint,
        Vector3 tip,
        Vector3 outward
    )
    {
        var along = Vector3.Normalize(tip - joint);
        var at = HandSculptor.OnSurface(hand, Vector3.Lerp(joint, tip, 0.45f), outward, 0f);
        return (at - along * 0.0045f, at + along * 0.0045f, 0.0033f);
    }

    /// <summary>
    /// Each hand on a handgun, from thumb tip to the sleeve's hem, on a finer grid than its sleeve
    /// with its own share of the arm's triangles. The eye looks straight down on the backs of both
    /// hands there: on the sleeve's grid a finger was five cells across, the knuckles and the
    /// creases between the fingers closed up, and the glove's edge at the hem broke into spikes.
    /// A thousand triangles fewer each, the back of the firing hand and the support fingers'
    /// valleys broke into a ragged mass of facets.
    /// </summary>
    private const float HandgunHandReach = 0.095f;

    private const float HandgunHandCell = 0.002f;

    // What each hand round a handgun keeps. A thousand more each showed nothing more at the
    // eye's distance, and the handgun's view came to hold three times the triangles and the
    // first level's making ran past its two seconds.
    private const int RightHandgunHand = 2400;

    private const int LeftHandgunHand = 2800;

    /// <summary>
    /// The firing hand's fingers round a long gun's grip, on a finer grid than the hands round a
    /// handgun, out of the arm's share: on the sleeve's grid the creases between them closed, and
    /// on a handgun hand's, four cells across, the fingers faceted into beads. Their ball reaches
    /// back over the back of the hand, on the eye's side of the grip, almost to the cuff: ending a
    /// centimetre short, the back from the thumb's root to the wrist lay on the sleeve's grid and
    /// its few triangles, and came out one flat navy facet beside the wood. With the fingers'
    /// joints standing off the grip, the ball keeps more than a smaller share however it is
    /// simplified, and the sleeve, given what the ball was meant to save, took the held gun
    /// over its cap: so the ball is given what it keeps.
    /// </summary>
    private const int FiringFingers = 2300 - KnuckleRow;

    /// <summary>The knuckle row on the firing hand's near flank behind a long gun.</summary>
    private const int KnuckleRow = 220;

    /// <summary>
    /// The trigger finger behind a long gun on the fist's grid, from its middle joint to its tip:
    /// little of it shows past the guard, so it gives the fingertips' leather some of its share.
    /// </summary>
    private const int TriggerFinger = 250;

    /// <summary>The grid the gloves on a long gun are meshed on: the firing fist, its fingers and thumb, and the support hand.</summary>
    private const float FistCell = 0.0014f;

    /// <summary>
    /// The firing thumb round a long gun's grip on that grid too, out of the sleeve's share: on
    /// the sleeve's grid it came out a smooth tube with neither joint nor pad. It crosses the
    /// grip's near panel at the top, in the eye's full view, where the fingers below it are half
    /// hidden under the gun, so it takes some of their share: on less, its pads broke into ragged
    /// tan blotches that read as burns.
    /// </summary>
    private const int FiringThumb = 500;

    /// <summary>
    /// How much slimmer the wrists are behind a handgun, where the eye looks down both forearms
    /// at the cuffs: at full girth the two cuffs filled the bottom of the view and hid the hands.
    /// </summary>
    private const float HandgunWrist = 0.84f;

    /// <summary>
    /// The glove's cuff behind a handgun, shorter than on a long gun: the eye looks down both
    /// wrists there, and a long cuff ran each navy hand on down into a navy lump twice its size.
    /// So short, it goes without its strap, whose navy ring squeezed against the sleeve's hem
    /// broke up into a fringe that read as fur trim round both wrists.
    /// </summary>
    private const float HandgunCuff = 0.026f;

    /// <summary>
    /// How far round a handgun's grip the simplifier takes the most care: out past the short
    /// cuffs to the sleeves' hems, which stand in the middle of the view there, or the edge
    /// between glove and sleeve broke into jagged spikes.
    /// </summary>
    private const float HandgunDetail = 0.09f;

    private static ArmShapes Left(
        Shape glove,
        Grip grip,
        Vector3 wrist,
        Vector3 elbow,
        int seed,
        Vector3 knuckles,
        Vector3 fingersFrom,
        Vector3 fingersTo,
        Shape? onCuff = null,
        float girth = 1f,
        float cuff = 0.042f,
        FineRegion[]? fine = null
    )
    {
        var shape = glove.SmoothUnion(
            HandSculptor.Forearm(wrist, elbow, seed + 1, girth, cuff, cuff >= 0.042f),
            0.01f
        );
        // Laid on after the blend, which would melt a small raised part into the cuff.
        if (onCuff is not null)
            shape = shape.Union(onCuff);
        var skeleton = new Skeleton([
            new("hand.L", wrist, knuckles),
            new("arm.L", elbow, wrist, 0),
            new("fingers.L", fingersFrom, fingersTo, 0),
        ]);
        return new ArmShapes(
            shape,
            skeleton,
            wrist,
            null,
            [new(grip.Centre, cuff < 0.042f ? HandgunDetail : 0.07f, 3f)],
            fine ?? []
        );
    }
}
