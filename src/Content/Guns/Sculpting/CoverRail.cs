using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>
/// The old rifle's railed top cover: a toothed rail down its front, its pressed ribs kept behind,
/// carrying a reflex sight over the grip, where the held view looks down on it. The irons stay
/// under it. The sight's window is coated glass lit like the steel rather than a glowing rim: a
/// glow of its own would have drawn the held gun twice.
/// </summary>
internal static class CoverRail
{
    public static bool Is(GunDesign d) => StampedRifle.Is(d) && d.Sight == SightKind.Dot;

    /// <summary>Where the sight sits along the receiver: over the grip, clear of the support hand.</summary>
    private static float SightAt(GunDesign d) => -d.ReceiverBack * 0.2f;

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

    /// <summary>Where the rail starts: just behind the sight, the cover's ribs behind it.</summary>
    public static float From(GunDesign d) => SightAt(d) - 0.027f;

    /// <summary>Where the rail runs: from behind the sight to the rear sight's block.</summary>
    private static (float From, float To) Span(GunDesign d) =>
        (From(d), StampedRifle.LeafAt(d) - 0.016f);

    public static SightShape Sight(GunDesign d, Shape irons)
    {
        var y = RailY(d);
        var (from, to) = Span(d);
        // A spine under the rail fills the gap between its flat foot and the rounded cover.
        var spine = Block(y - 0.005f, from, to, 0.0085f, 0.003f, 0.001f).Paint(GunPalette.Metal);
        var rail = LongGunSculptor.Rail(y, from, to).Union(spine);
        var (optic, rear, front) = Optic(y + 0.003f, SightAt(d));
        return new(irons.Union(rail).Union(optic), rear, front);
    }

    /// <summary>
    /// A housing with its top sloped off to the back and a deeper hood standing proud of it round
    /// the front, over a square window, flat-faced with narrow chamfers: at the gun's budget the
    /// shared sight's rounded housing came out of the simplifier as a crumpled lump, and so did a
    /// round window cut in the flat one, while flat faces cost it two triangles each and keep their
    /// lit edges. As one square block it read as a plain cube on the rail; the slope and the step
    /// up to the hood give it an optic's outline from behind. It is moulded in the dark polymer on
    /// a steel foot: in steel it lit as one more pale grey block on the grey receiver. The clamp's
    /// knob stands off its left, where the held view sees it.
    /// </summary>
    private static SightShape Optic(float top, float z)
    {
        var centre = top + 0.018f;
        var line = centre + 0.0015f;
        var housing = Block(centre, z - 0.02f, z + 0.008f, 0.0125f, 0.0125f, 0.003f)
            .SmoothIntersect(
                Shape.HalfSpace(
                    V(0, centre + 0.0125f, z - 0.014f),
                    Vector3.Normalize(V(0, 1f, -1f))
                ),
                0.002f
            )
            .Union(Block(centre, z + 0.006f, z + 0.02f, 0.0145f, 0.0145f, 0.003f));
        var window = Block(line, z - 0.03f, z + 0.03f, 0.0092f, 0.0085f, 0.001f);
        // A bright bezel round the back of the window, standing off the housing's back face.
        var bezel = Block(line, z - 0.0215f, z - 0.017f, 0.0112f, 0.0105f, 0.0012f)
            .Subtract(window)
            .Paint(GunPalette.Rubbed);
        var hood = Block(top + 0.003f, z - 0.022f, z + 0.018f, 0.0105f, 0.003f, 0.001f)
            .Paint(GunPalette.Metal)
            .Union(housing.Paint(GunPalette.Rubber))
            .Union(bezel)
            .Subtract(window, GunPalette.Coated);
        var knob = Shape
            .Cone(
                V(-0.009f, top + 0.003f, z - 0.002f),
                0.0055f,
                V(-0.015f, top + 0.003f, z - 0.002f),
                0.005f
            )
            .Paint(GunPalette.Rubbed);
        return new(hood.Union(knob), V(0, line, z - 0.02f), V(0, line, z + 0.02f));
    }

    /// <summary>
    /// Care round the sight, the nearest thing on top of the gun, and down the rail, whose teeth
    /// the simplifier otherwise levels into one plain strip.
    /// </summary>
    public static IEnumerable<Detail> Care(GunDesign d)
    {
        if (!Is(d))
            yield break;
        var y = RailY(d);
        yield return new Detail(V(0, y + 0.021f, SightAt(d)), 0.03f, 4f);
        var (from, to) = Span(d);
        for (var z = from + 0.008f; z < to; z += 0.01f)
            yield return new Detail(V(0, y + 0.003f, z), 0.008f, 5f);
    }
}
