using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>
/// The old rifle's railed top cover: a toothed rail the length of it, carrying a reflex sight
/// over the magazine, where the held view looks down on it. Run from the sight forward only, the
/// bare cover behind it was the plainest thing on the gun, and the held view meets it first. The irons stay
/// under it. The sight's window holds a tinted pane and its dot rather than a glowing rim: a
/// glow of its own would have drawn the held gun twice.
/// </summary>
internal static class CoverRail
{
    public static bool Is(GunDesign d) => StampedRifle.Is(d) && d.Sight == SightKind.Dot;

    /// <summary>
    /// Where the sight sits along the receiver: over the magazine, so from the hip the sight, the
    /// well and the magazine stack up as one column in the middle of the gun. Over the grip, at
    /// the cover's back, it stood off on its own behind the gun's mass and the long bare rail
    /// ahead of it read as a row of teeth with nothing on it.
    /// </summary>
    private static float SightAt(GunDesign d) => d.MagazineAt - 0.012f;

    /// <summary>The rounded cover's crown, which the rail stands on.</summary>
    private static float Crown(GunDesign d) =>
        LongGunSculptor.ReceiverMid(d)
        + d.ReceiverHeight / 2f * 0.55f
        + d.ReceiverWidth / 2f * 0.95f;

    /// <summary>
    /// The rail's middle, well over the crown: laid at it, the rail sank into the cover, its slots
    /// cut the cover itself and only its edges showed where the cover fell away beneath them.
    /// </summary>
    private static float RailY(GunDesign d) => Crown(d) + 0.0035f;

    /// <summary>Where the rail starts: at the cover's back, clear of its latch.</summary>
    public static float From(GunDesign d) => -d.ReceiverBack + 0.014f;

    /// <summary>Where the rail runs: from behind the sight to the rear sight's block.</summary>
    private static (float From, float To) Span(GunDesign d) =>
        (From(d), StampedRifle.LeafAt(d) - 0.016f);

    public static SightShape Sight(GunDesign d, Shape irons)
    {
        var y = RailY(d);
        var (from, to) = Span(d);
        // A spine under the rail fills the gap between its flat foot and the rounded cover.
        var spine = Block(y - 0.005f, from, to, 0.0085f, 0.003f, 0.001f).Paint(GunPalette.Metal);
        // In the cover's own steel, unworn: in the lighter top steel its teeth, seen down the gun
        // when aimed, lit as a ladder of pale bars, the brightest thing under the sight, and
        // worn at every tooth's edges they still did.
        var rail = LongGunSculptor.Rail(y, from, to, GunPalette.RailSteel).Union(spine);
        var optic = Optic(y + 0.003f, SightAt(d));
        return optic with { Shape = irons.Union(rail).Union(optic.Shape) };
    }

    /// <summary>
    /// The hood's half size and its window's: chunky, wider and taller than the receiver under it,
    /// so at the fight's framing the eye finds the sight at once. At 27 mm across the hood read as a
    /// small dark lump on the rail with only its teal lamp to say what it was; with a thinner
    /// frame the window came out of the simplifier as a crumpled ring. Stood forward over the
    /// magazine, a hand further from the eye, the 35 mm hood it had there read smaller than the
    /// magazine under it.
    /// </summary>
    private const float Hood = 0.0205f;

    private const float Window = 0.014f;

    /// <summary>
    /// A hood you look through and the low body behind it, on a steel foot clamped to the rail:
    /// from the held view's side the two steps say sight where one square housing read as a die
    /// on the rail. The hood is a thick frame, its back cut on a slant that faces the eye as the
    /// gun is held, rolled and turned in: cut square, its window was seen edge on from the left
    /// and the sight read as a box with a teal slot. Satin black with no rubbed frame round the
    /// lens: a pale frame, a teal band and a glint across the glass drew three sets of pale lines
    /// across each other and the sight read as a tangle. Inside it a round pane of tinted glass
    /// floats clear of the walls with the red dot floating before it, as the moulded sights carry: the
    /// bare tunnel read from the hip as an empty black hole, with nothing in it to say it aims.
    /// The pane's chamber closes past it to a round mouth narrower than the glass, so round the
    /// pane the eye meets a dark shoulder rather than the street. The body behind the hood stays
    /// under the window's floor, with its lit teal lamp on the left face the held view meets.
    /// Flat-faced with narrow chamfers: at the gun's budget a rounded housing came out of the
    /// simplifier as a crumpled lump, while flat faces cost it two triangles each and keep their
    /// lit edges. The foot's clamp plate and knob stand off its left, in rubbed steel where the
    /// held view sees them.
    /// </summary>
    private static SightShape Optic(float top, float z)
    {
        var line = top + Hood + 0.007f;
        // The window's back corner on the right, low: the cut runs forward from it to the left
        // and up, towards the eye.
        var corner = V(Hood, line - Hood, z - 0.01f);
        var facing = Vector3.Normalize(V(-0.45f, 0.25f, -1f));
        var back = Shape.HalfSpace(corner, facing);
        // Behind the slant's deepest reach across the pane, so the whole disc lies in the hood.
        const float Pane = Window - 0.0028f;
        const float Gap = 0.0025f;
        var paneBack = z + 0.008f;
        var paneFront = paneBack + SightSculptor.PaneThickness;
        var opening = Block(line, z - 0.03f, paneFront + Gap, Window, Window, 0.001f)
            .Union(Rod(line, z - 0.03f, z + 0.04f, Pane - Gap * 0.6f));
        var hood = Block(line, z - 0.014f, z + 0.02f, Hood, Hood, 0.002f)
            .SmoothIntersect(
                Shape.HalfSpace(V(0, line + Hood, z + 0.012f), Vector3.Normalize(V(0, 1f, 0.8f))),
                0.002f
            )
            .SmoothIntersect(back, 0.001f)
            .Paint(GunPalette.Metal)
            .Subtract(opening, GunPalette.Bore);
        var (glass, dot) = SightSculptor.Reticle(line, paneBack, Pane, 0.0024f);
        var floor = line - Window;
        var body = Block(
                (top + floor) / 2f,
                z - 0.02f,
                z + 0.014f,
                0.0105f,
                (floor - top) / 2f,
                0.0015f
            )
            .Paint(GunPalette.Anodised)
            .Union(
                Block((top + floor) / 2f, z - 0.018f, z - 0.004f, 0.002f, 0.003f, 0.0006f, -0.0108f)
                    .Paint(GunPalette.Lens)
            );
        var foot = Block(top + 0.003f, z - 0.02f, z + 0.016f, 0.0105f, 0.003f, 0.001f)
            .Paint(GunPalette.Metal);
        var clamp = Block(top + 0.0035f, z - 0.01f, z + 0.006f, 0.0016f, 0.0042f, 0.0008f, -0.011f)
            .Union(
                Shape.Cone(
                    V(-0.011f, top + 0.0035f, z - 0.002f),
                    0.0052f,
                    V(-0.016f, top + 0.0035f, z - 0.002f),
                    0.0047f
                )
            )
            .Paint(GunPalette.Rubbed);
        return new(
            foot.Union(body).Union(hood).Union(glass).Union(clamp),
            V(0, line, z - 0.02f),
            V(0, line, z + 0.02f),
            dot
        );
    }

    /// <summary>
    /// Care round the sight, the nearest thing on top of the gun, the more across the back of its
    /// body under the window, which faces the aiming eye and otherwise came out with a row of dark
    /// teeth across its foot, and down the rail, whose teeth the simplifier otherwise levels into
    /// one plain strip.
    /// </summary>
    public static IEnumerable<Detail> Care(GunDesign d)
    {
        if (!Is(d))
            yield break;
        var y = RailY(d);
        yield return new Detail(V(0, y + 0.02f, SightAt(d)), 0.028f, 7f);
        yield return new Detail(V(0, y + 0.008f, SightAt(d) - 0.02f), 0.013f, 6f);
        var (from, to) = Span(d);
        // Their edges bounded too: with the old rifle's long port cut down the wall below taking
        // its triangles, the teeth's left corners folded into the slots' dark.
        for (var z = from + 0.008f; z < to; z += 0.01f)
            yield return new Detail(V(0, y + 0.003f, z), 0.008f, 5f, 0.006f);
    }
}
