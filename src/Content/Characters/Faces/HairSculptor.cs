using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>Hair as a swollen shell of the skull cut at a hairline, with gentle clumps: no spikes.</summary>
internal static class HairSculptor
{
    // Hair and caps overhang the brow: the shade they cast there stays mostly grey, or a brim
    // sank the whole forehead to a bruise.
    private const float OverTheBrow = 0.15f;

    /// <summary>Grown hair takes each zombie's own shade; hats and hoods are cloth.</summary>
    public static bool IsDyed(HairStyle style) =>
        style
            is HairStyle.Crop
                or HairStyle.Thinning
                or HairStyle.Bob
                or HairStyle.Ponytail
                or HairStyle.TiedBack
                or HairStyle.Long
                or HairStyle.Bun;

    /// <summary>`matching` is the cloth a cap or hood is dyed with, when the outfit has a dyed layer.</summary>
    /// <summary>`height` is what the body is grown to once sculpted, which its paint is read at.</summary>
    public static Shape? Of(
        BodyRig rig,
        Hair hair,
        int seed,
        bool matching = false,
        float height = 1f
    )
    {
        if (hair.Style == HairStyle.None)
            return null;
        var h = HeadFrame.Of(rig);
        if (hair.Style == HairStyle.PeakedCap)
            return PeakedCap(h, hair.Colour);
        if (hair.Style == HairStyle.Hood)
            return Hood(h, hair.Colour, matching);
        var dyed = IsDyed(hair.Style);
        // Strands combed back: grooves running front to back over the scalp and straight down a
        // long fall, which the lit normals pick out where a smooth shell read as a cap, and darker
        // down in each, so the locks read in the colour too where the thinning flattens them.
        // Not a crop's: cut short, it stands every way, and combed it read as slicked back.
        Folds? combed =
            dyed && hair.Style != HairStyle.Crop
                ? Folds.Across(Vector3.UnitX, h.Of(0.026f), h.Of(0.009f), seed + 41)
                : null;
        var material = new Material("hair", dyed || matching ? Dyes.Neutral : hair.Colour)
        {
            Tint =
                dyed ? Tint.Hair
                : matching ? Tint.Cloth
                : Tint.None,
            Variation = 0.25f,
            VariationScale = 0.02f,
            HollowsBeneath = OverTheBrow,
            // Darker locks through the dye, so the hair has streaks and not one flat shade: at
            // two thirds of this, the top of a stooping walker's head lit as one smooth shell.
            Mottle = dyed ? new Rgba(110, 104, 98) : null,
            MottleAmount = dyed ? 0.45f : 0f,
            MottleScale = 0.014f,
            Creases =
                hair.Style == HairStyle.Cap
                    ? Gathers(h, seed).Scaled(height)
                    : combed?.Scaled(height),
            CreaseShade = 0.45f,
            Shadows = hair.Style == HairStyle.TiedBack ? Underside(h, seed, height) : [],
            // Matte on a crop: its tufts caught the key in a sheen, and short dry hair has none.
            Gloss = hair.Style == HairStyle.Crop ? 0.04f : 0.2f,
            Rounded = 1f,
        };
        var skull = h.Skull();
        var hairline = Shape.HalfSpace(h.At(0, 0.165f, 0.08f), new Vector3(0, -1f, 0.55f));
        var nape = Shape.HalfSpace(h.At(0, 0.075f, 0), new Vector3(0, -1f, -0.35f));
        // Broad, shallow clumps: short ones put waves in the hairline, which the simplifier kept as
        // tongues of hair and skin, the spikes that read as horns.
        var clumps = new Noise(seed + 40, h.Of(0.04f), h.Of(0.0022f));
        Shape shape = hair.Style switch
        {
            // Thick enough to stand well over a cell proud of the scalp, so the hairline is a
            // crease the simplifier keeps as one clean edge instead of a zigzag of paint.
            // Rounded where it is cut, too, but tightly: a knife-edge lip meshed into a row of
            // teeth, and one rounded as far as the shell was thick sloped down to the skin, where
            // the paint's edge wandered over the slope in teeth of its own.
            HairStyle.Crop => Crop(h, skull, hairline, nape, seed),
            // Low over the ears and round the back, bare from the crown forward.
            HairStyle.Thinning => skull
                .Inflate(h.Of(0.01f))
                .SmoothUnion(Locks(h, new SeededDice(seed + 45), ThinningLockWays), h.Of(0.006f))
                .SmoothIntersect(nape, h.Of(0.008f))
                .SmoothIntersect(
                    // Tufts left standing past the bald crown's line, so its edge is ragged.
                    Shape
                        .HalfSpace(h.At(0, 0.185f, -0.02f), new Vector3(0, 1f, 0.5f))
                        .Displace(new Noise(seed + 46, h.Of(0.03f), h.Of(0.008f))),
                    h.Of(0.012f)
                )
                .SmoothIntersect(
                    Shape.HalfSpace(h.At(0, 0.12f, 0.055f), new Vector3(0, 0.3f, 1f)),
                    h.Of(0.012f)
                ),
            HairStyle.Cap => Cap(h, skull),
            HairStyle.Bob => skull
                .Inflate(h.Of(0.016f))
                .SmoothUnion(
                    Shape.Ellipsoid(
                        h.At(0, 0.075f, -0.015f),
                        h.Of(new Vector3(0.112f, 0.085f, 0.1f))
                    ),
                    h.Of(0.03f)
                )
                .Intersect(Shape.HalfSpace(h.At(0, 0.17f, 0.085f), new Vector3(0, -1f, 0.7f)))
                .Intersect(Shape.HalfSpace(h.At(0, 0.01f, 0), -Vector3.UnitY))
                .Subtract(
                    Shape.Ellipsoid(h.At(0, 0.07f, 0.095f), h.Of(new Vector3(0.082f, 0.1f, 0.085f)))
                ),
            // Straight to the shoulder blades and wider than the head: from behind and at a
            // distance the long hair is what tells her from the other women.
            HairStyle.Long => Long(h, skull, hairline, seed),
            HairStyle.TiedBack => TiedBack(h, skull, seed),
            // A nurse's knot high on the crown, a round lump that stands out of her outline.
            HairStyle.Bun => skull
                .Inflate(h.Of(0.015f))
                .SmoothIntersect(hairline, h.Of(0.005f))
                .SmoothIntersect(nape, h.Of(0.008f))
                .SmoothUnion(Shape.Sphere(h.At(0, 0.25f, -0.07f), h.Of(0.062f)), h.Of(0.025f)),
            // High and long, swinging out behind: the runner's tail, seen at any distance.
            _ => skull
                .Inflate(h.Of(0.014f))
                .SmoothIntersect(hairline, h.Of(0.005f))
                .Intersect(Shape.HalfSpace(h.At(0, 0.06f, 0), new Vector3(0, -1f, -0.2f)))
                .SmoothUnion(
                    Shape.Tapered(
                        h.At(0, 0.2f, -0.1f),
                        h.Of(0.04f),
                        h.At(0, -0.04f, -0.24f),
                        h.Of(0.022f)
                    ),
                    h.Of(0.025f)
                ),
        };
        if (hair.Style != HairStyle.Cap)
            shape = shape.Displace(clumps);
        else
            shape = shape.Fold(Gathers(h, seed));
        if (combed is { } strands)
            shape = shape.Fold(strands);
        return shape.Paint(material);
    }

    /// <summary>
    /// A surgeon's cloth cap: loose over the crown and gathered into a band round the brow and
    /// the nape, its cloth puckered into the band. Fitted to the skull, it read as a bald head
    /// painted blue.
    /// </summary>
    private static Shape Cap(HeadFrame h, Shape skull)
    {
        var rim = Shape.HalfSpace(h.At(0, 0.15f, 0.06f), new Vector3(0, -1f, 0.3f));
        var crown = skull
            .Inflate(h.Of(0.014f))
            .SmoothUnion(
                Shape.Ellipsoid(h.At(0, 0.19f, -0.025f), h.Of(new Vector3(0.1f, 0.075f, 0.11f))),
                h.Of(0.03f)
            )
            .Intersect(rim.Move(h.Of(new Vector3(0, 0.012f, 0))));
        var band = skull
            .Inflate(h.Of(0.018f))
            .Intersect(rim)
            .Intersect(Shape.HalfSpace(h.At(0, 0.175f, 0.06f), new Vector3(0, 1f, -0.3f)));
        return crown.SmoothUnion(band, h.Of(0.004f));
    }

    // The cap's cloth puckered into its band, in folds running up over the crown.
    private static Folds Gathers(HeadFrame h, int seed) =>
        Folds.Across(Vector3.UnitX, h.Of(0.03f), h.Of(0.005f), seed + 43);

    /// <summary>
    /// Long hair parted on one side and falling in separate locks of uneven length behind, two
    /// more framing the face to the jaw, with a swept fringe: a ragged hem and gaps in the outline
    /// where one smooth fall read as a helmet.
    /// </summary>
    private static Shape Long(HeadFrame h, Shape skull, Shape hairline, int seed)
    {
        var dice = new SeededDice(seed + 47);
        var side = dice.Next() < 0.5f ? -1f : 1f;
        var shape = skull.Inflate(h.Of(0.015f)).SmoothIntersect(hairline, h.Of(0.005f));
        // The fall behind, in three locks that end at different lengths.
        for (var i = -1; i <= 1; i++)
        {
            var end = dice.Range(-0.24f, -0.15f);
            shape = shape.SmoothUnion(
                Shape.Tapered(
                    h.At(0.05f * i, 0.12f, -0.075f),
                    h.Of(0.06f),
                    h.At(0.07f * i, end, -0.1f + 0.01f * MathF.Abs(i)),
                    h.Of(0.028f)
                ),
                h.Of(0.03f)
            );
        }
        // The face's opening is rounded where it is cut: a knife-edge rim round the cheeks meshed
        // into a row of teeth, which read as dark spikes framing the face.
        shape = shape.SmoothSubtract(
            Shape.Ellipsoid(h.At(0, 0.04f, 0.09f), h.Of(new Vector3(0.085f, 0.14f, 0.09f))),
            h.Of(0.007f)
        );
        // Locks down past the cheeks, longer on the parting's side. Not below the jaw: hung over
        // the collarbones they crossed the cut a severed head comes away at, which then left the
        // head and the chest open.
        for (var flank = -1f; flank <= 1f; flank += 2f)
            shape = shape.SmoothUnion(
                Shape.Tapered(
                    h.At(0.098f * flank, 0.12f, 0.02f),
                    h.Of(0.03f),
                    h.At(0.112f * flank, flank == side ? -0.02f : 0.01f, 0.05f),
                    h.Of(0.018f)
                ),
                h.Of(0.02f)
            );
        var fringe = Shape
            .Ellipsoid(h.At(-0.035f * side, 0.19f, 0.11f), h.Of(new Vector3(0.05f, 0.018f, 0.022f)))
            .TurnAbout(
                h.At(-0.035f * side, 0.19f, 0.11f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f * side)
            );
        var parting = Shape.Capsule(
            h.At(0.03f * side, 0.218f, 0.09f),
            h.At(0.025f * side, 0.245f, -0.02f),
            h.Of(0.006f)
        );
        return shape.SmoothUnion(fringe, h.Of(0.012f)).SmoothSubtract(parting, h.Of(0.005f));
    }

    /// <summary>Where a tied-back tail is gathered and where it ends, in head coordinates.</summary>
    public static readonly Vector3 TailRoot = new(0, 0.115f, -0.124f);
    public static readonly Vector3 TailTip = new(0, -0.078f, -0.116f);

    /// <summary>How far from the line from root to tip the tail's hair reaches, in head units.</summary>
    public const float TailReach = 0.045f;

    /// <summary>
    /// Hair tied back is darker underneath, where the locks over it keep the light off: over the
    /// nape, behind the ears and down the tail. Lit one shade to its ends, hers read as a
    /// helmet with the tail stuck on.
    /// </summary>
    private static Stain[] Underside(HeadFrame h, int seed, float height) =>
        [
            new Stain(
                h.At(0f, 0.035f, -0.05f),
                h.Of(new Vector3(0.16f, 0.105f, 0.14f)),
                Rgba.Hex("#5A4440"),
                h.Of(0.05f),
                new Noise(seed + 47, h.Of(0.025f), h.Of(0.008f))
            ).Scaled(height),
        ];

    /// <summary>
    /// A girl's hair drawn back off her face: full over the crown, a side parting, a fringe swept
    /// across the brow from it and a lock down each side in front of the ear for a ragged
    /// hairline, the ears bare under the sweep back, and one round lock tied low at the back of
    /// the head, swelling out of its tie and tapering down the nape to a point. Cut off level
    /// round the brow and over the ears it read as a helmet; tied high on the crown, the tail
    /// stood out behind as a fin whenever she bowed her head; and hung as three locks side by
    /// side, it read as a flat sheet whenever it swung.
    /// </summary>
    private static Shape TiedBack(HeadFrame h, Shape skull, int seed)
    {
        var dice = new SeededDice(seed + 45);
        var side = dice.Next() < 0.5f ? -1f : 1f;
        var shape = skull
            .Inflate(h.Of(0.015f))
            // Volume over the crown and the back of the head, where her outline is hair.
            .SmoothUnion(
                Shape.Ellipsoid(
                    h.At(0, 0.165f, -0.028f),
                    h.Of(new Vector3(0.106f, 0.092f, 0.104f))
                ),
                h.Of(0.02f)
            )
            // The forehead bare up to a rounded hairline, higher on the parting's side, the
            // hair swept down across the other temple. Shallow, so the hair covers the temples
            // back from the eyes: cut as deep as the head's middle, it bared a pale patch over
            // each temple between the hairline and the ear.
            .SmoothSubtract(
                Shape
                    .Ellipsoid(h.At(0, 0.06f, 0.122f), h.Of(new Vector3(0.08f, 0.142f, 0.082f)))
                    .TurnAbout(
                        h.At(0, 0.2f, 0.1f),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.09f * side)
                    ),
                h.Of(0.008f)
            )
            // Swept up over the ears and behind them.
            .SmoothSubtract(
                Shape.Sphere(h.At(0.118f, 0.084f, 0.0f), h.Of(0.042f)).Mirror(),
                h.Of(0.01f)
            )
            // Stopping at the sideburn in front and low on the nape behind.
            .SmoothIntersect(
                Shape.HalfSpace(h.At(0, 0.08f, 0), new Vector3(0, -1f, 0.4f)),
                h.Of(0.008f)
            );
        // A lock down each side in front of the ear to the cheekbone, the parting's side longer,
        // rooted well inside the hair: started at its edge, a sliver of skin showed between the
        // lock and the hairline.
        for (var flank = -1f; flank <= 1f; flank += 2f)
            shape = shape.SmoothUnion(
                Shape.Tapered(
                    h.At(0.066f * flank, 0.2f, 0.07f),
                    h.Of(0.017f),
                    h.At(0.085f * flank, flank == side ? 0.075f : 0.092f, 0.068f),
                    h.Of(0.007f)
                ),
                h.Of(0.014f)
            );
        // The fringe: locks out of the parting, lying on the brow and swept across it away from
        // the parting, the longest to just over the far brow's end.
        for (var i = 0; i < 3; i++)
        {
            var from = 0.03f * side - 0.022f * side * i;
            var to = from - (0.028f + 0.008f * i) * side;
            shape = shape.SmoothUnion(
                Shape.Tapered(
                    h.At(from, 0.222f, 0.075f),
                    h.Of(0.015f),
                    h.At(to, 0.172f - 0.006f * i, 0.113f),
                    h.Of(0.0065f)
                ),
                h.Of(0.012f)
            );
        }
        // Swollen out of its tie and bowed a little away from the nape, then in to a rounded
        // end a cell or two across: drawn to a point, it meshed into a flat blade.
        var tail = Shape
            .Sphere(h.At(TailRoot.X, TailRoot.Y, TailRoot.Z), h.Of(0.03f))
            .SmoothUnion(
                Shape.Tapered(
                    h.At(0, 0.09f, -0.14f),
                    h.Of(0.03f),
                    h.At(0, 0.01f, -0.142f),
                    h.Of(0.021f)
                ),
                h.Of(0.02f)
            )
            .SmoothUnion(
                Shape.Tapered(
                    h.At(0, 0.01f, -0.142f),
                    h.Of(0.021f),
                    h.At(TailTip.X, TailTip.Y, TailTip.Z),
                    h.Of(0.0135f)
                ),
                h.Of(0.015f)
            );
        var parting = Shape.Capsule(
            h.At(0.03f * side, 0.222f, 0.09f),
            h.At(0.024f * side, 0.25f, -0.02f),
            h.Of(0.006f)
        );
        return shape.SmoothSubtract(parting, h.Of(0.005f)).SmoothUnion(tail, h.Of(0.016f));
    }

    /// <summary>
    /// A man's short messy crop: close over the sides and the back, fuller over the crown, and
    /// broken there into short blunt tufts that lean every way, a few of them forward over the
    /// brow. Set as one swollen shell with locks laid over its rim, it read as a slicked-back
    /// hairdo, and locks stood out over the ears came down the sides of the head as a bob.
    /// </summary>
    private static Shape Crop(HeadFrame h, Shape skull, Shape hairline, Shape nape, int seed)
    {
        var dice = new SeededDice(seed + 43);
        var shape = skull
            .Inflate(h.Of(0.006f))
            // The crown's fullness stands up off the head and not out over the ears: no wider
            // than the skull where the skull is widest.
            .SmoothUnion(
                Shape.Ellipsoid(h.At(0, 0.16f, 0.002f), h.Of(new Vector3(0.09f, 0.092f, 0.108f))),
                h.Of(0.02f)
            )
            .SmoothIntersect(hairline, h.Of(0.005f))
            .SmoothIntersect(nape, h.Of(0.008f))
            // Receding at both temples, the forehead's corners bare.
            .SmoothSubtract(
                Shape.Sphere(h.At(0.066f, 0.182f, 0.1f), h.Of(dice.Range(0.022f, 0.028f))).Mirror(),
                h.Of(0.016f)
            );
        return shape.SmoothUnion(Tufts(h, dice), h.Of(0.005f));
    }

    /// <summary>
    /// The crop's tufts, rooted in the hair and standing a finger's length out of it, each its
    /// own length and lean. Blunt: drawn out to points the simplifier kept them as horns.
    /// </summary>
    private static Shape Tufts(HeadFrame h, SeededDice dice)
    {
        Shape? tufts = null;
        foreach (var (around, up, forward) in TuftPlaces)
        {
            var turn = around + dice.Range(-9f, 9f);
            var rise = up + dice.Range(-5f, 5f);
            var root = OnScalp(h, turn, rise, -0.008f);
            // Out of the head and swept back, or forward over the brow for the front row, and
            // tipped a little to one side or the other.
            var lean = Vector3.Normalize(
                OnScalp(h, turn, rise, 0.05f)
                    - root
                    + h.Of(
                        new Vector3(
                            dice.Range(-0.025f, 0.025f),
                            0f,
                            forward ? 0.03f : dice.Range(-0.035f, 0.005f)
                        )
                    )
            );
            var tip = root + lean * h.Of(dice.Range(0.024f, 0.032f));
            var tuft = Shape.Tapered(root, h.Of(0.013f), tip, h.Of(0.0085f));
            tufts = tufts is null ? tuft : tufts.Union(tuft);
        }
        return tufts!;
    }

    // Where the crop's tufts grow, as degrees round the head from the face and up from the
    // skull's middle: a front row tipped forward over the brow, two rings over the crown and one
    // at its top. None below the crown's shoulder, so the sides stay close to the skull.
    private static readonly (float Around, float Up, bool Forward)[] TuftPlaces =
    [
        (-38f, 50f, true),
        (-14f, 54f, true),
        (10f, 53f, true),
        (34f, 49f, true),
        (-62f, 60f, false),
        (62f, 60f, false),
        (-100f, 55f, false),
        (100f, 56f, false),
        (-140f, 52f, false),
        (140f, 54f, false),
        (180f, 50f, false),
        (-30f, 74f, false),
        (30f, 73f, false),
        (-95f, 76f, false),
        (95f, 75f, false),
        (-155f, 72f, false),
        (155f, 73f, false),
        (0f, 88f, false),
    ];

    /// <summary>
    /// A point `off` over a crop's shell, `around` degrees from the face and `up` above the
    /// skull's middle.
    /// </summary>
    private static Vector3 OnScalp(HeadFrame h, float around, float up, float off)
    {
        var (a, e) = (around * MathF.PI / 180f, up * MathF.PI / 180f);
        var way = new Vector3(
            MathF.Sin(a) * MathF.Cos(e),
            MathF.Sin(e),
            MathF.Cos(a) * MathF.Cos(e)
        );
        var point =
            HeadFrame.Cranium.Centre + way * (HeadFrame.Cranium.Radii + new Vector3(off + 0.014f));
        return h.At(point.X, point.Y, point.Z);
    }

    // A thinning head's are left round the back and over the ears.
    private static readonly Vector3[] ThinningLockWays =
    [
        new(0.3f, 0.5f, -0.9f),
        new(-0.35f, 0.45f, -0.9f),
        new(0.8f, 0.45f, -0.45f),
        new(-0.8f, 0.4f, -0.5f),
        new(0.95f, 0.25f, -0.1f),
        new(-0.95f, 0.2f, -0.15f),
    ];

    /// <summary>
    /// Blunt locks standing a finger's width out of the hair, each its own length and lean, swept
    /// back: the tufts alone smoothed into the shell, and at a step the head read as a helmet with
    /// a level rim. Thinner at the ends than this, the simplifier cut them to points like horns.
    /// </summary>
    private static Shape Locks(HeadFrame h, SeededDice dice, Vector3[] ways)
    {
        var middle = new Vector3(0, 0.13f, -0.01f);
        Shape? locks = null;
        foreach (var way in ways)
        {
            var lean = Vector3.Normalize(
                way + new Vector3(dice.Range(-0.2f, 0.2f), 0f, dice.Range(-0.2f, 0.2f))
            );
            var root = middle + lean * 0.08f;
            var tip = middle + lean * dice.Range(0.122f, 0.132f) + new Vector3(0, -0.004f, -0.02f);
            var lockShape = Shape.Tapered(
                h.At(root.X, root.Y, root.Z),
                h.Of(0.03f),
                h.At(tip.X, tip.Y, tip.Z),
                h.Of(0.014f)
            );
            locks = locks is null ? lockShape : locks.Union(lockShape);
        }
        return locks!;
    }

    /// <summary>
    /// A jogger's hood pulled up: a loose cowl over the whole skull, open round the face and
    /// bunched behind the neck, so the runner's head is a big round hump on a forward lean.
    /// </summary>
    private static Shape Hood(HeadFrame h, Rgba colour, bool matching)
    {
        // Dyed as the top is but baked darker: in one dye, hood and top ran into one orange ball
        // from the crown to the hem, with no head standing out of the shoulders down the street.
        var cloth = new Material("hood", matching ? HoodUnderDye : colour)
        {
            // Worn and grimed in patches a few fingers across, so the hood has a light and a
            // shade side of its own and not one even colour from crown to nape.
            Variation = 0.26f,
            VariationScale = 0.04f,
            Tint = matching ? Tint.Cloth : Tint.None,
            HollowsBeneath = OverTheBrow,
            Rounded = 1f,
        };
        var cowl = Shape
            .Ellipsoid(h.At(0, 0.125f, -0.005f), h.Of(new Vector3(0.128f, 0.15f, 0.14f)))
            .SmoothUnion(
                Shape.Ellipsoid(h.At(0, 0.0f, -0.07f), h.Of(new Vector3(0.12f, 0.07f, 0.08f))),
                h.Of(0.04f)
            )
            // Deep enough to clear the back of the throat: the cowl is solid inside the head,
            // and cut shallower it showed through an open mouth as the hood's own colour.
            .Subtract(
                Shape.Ellipsoid(h.At(0, 0.085f, 0.135f), h.Of(new Vector3(0.085f, 0.12f, 0.088f)))
            )
            .Intersect(Shape.HalfSpace(h.At(0, -0.05f, 0), -Vector3.UnitY));
        return cowl.Displace(new Noise(71, h.Of(0.05f), h.Of(0.003f))).Paint(cloth);
    }

    private static readonly Rgba HoodUnderDye = Rgba.FromLinear(Dyes.Neutral.ToVector() * 0.45f);

    /// <summary>
    /// An officer's cap: a crown wider at the top than the head, flat on top, and a dark band. Its
    /// outline is what tells the officer from the other dark-clothed kinds at a distance, so it is
    /// built larger than a real cap sits.
    /// </summary>
    private static Shape PeakedCap(HeadFrame h, Rgba colour)
    {
        var cloth = new Material("cap", colour)
        {
            Variation = 0.08f,
            VariationScale = 0.02f,
            HollowsBeneath = OverTheBrow,
            Rounded = 1f,
        };
        var band = new Material("cap-band", Rgba.Hex("#0E1014")) { HollowsBeneath = OverTheBrow };
        var foot = Shape.HalfSpace(h.At(0, 0.15f, 0), new Vector3(0, -1f, 0.3f));
        var crown = Shape
            // Its foot reaches over the brow: set back as far as the crown, the forehead's curve
            // broke out through the band in green patches under the badge.
            .Tapered(h.At(0, 0.17f, -0.002f), h.Of(0.113f), h.At(0, 0.235f, -0.03f), h.Of(0.126f))
            .Intersect(Shape.HalfSpace(h.At(0, 0.262f, 0), Vector3.UnitY))
            // Lower at the nape than at the brow, as a cap is worn.
            .Intersect(foot);
        // Paint more than shape: a band standing proud took triangles the face needed. Cut at
        // the crown's own foot: swollen with the crown, its hem hung a sliver thinner than a cell
        // below the cloth, which meshed into spikes round the back.
        var ring = crown
            .Inflate(h.Of(0.0012f))
            .Intersect(Shape.Box(h.At(0, 0.185f, 0), new Vector3(1f, h.Of(0.016f), 1f)))
            .Intersect(foot);
        // The peak and badge are laid on the finished cap.
        return crown.Paint(cloth).Union(ring.Paint(band));
    }
}
