using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>
/// A sight, the line the eye looks along when aiming through it, and the ball round a reflex
/// sight's dot that is meshed on a grid of its own.
/// </summary>
internal readonly record struct SightShape(
    Shape Shape,
    Vector3 Rear,
    Vector3 Front,
    FineRegion? Dot = null
)
{
    public IReadOnlyList<FineRegion> Fine => Dot is { } dot ? [dot] : [];
}

internal static class SightSculptor
{
    public static SightShape Sight(GunDesign d, float receiverTop)
    {
        var mount = receiverTop + (d.Railed ? 0.006f : 0f);
        return d.Sight switch
        {
            SightKind.Scope => Scope(d, mount),
            _ when CoverRail.Is(d) => CoverRail.Sight(d, Iron(d, mount).Shape),
            SightKind.Dot => Dot(mount, d.ReceiverFront * 0.35f),
            _ => Iron(d, mount),
        };
    }

    /// <summary>
    /// Care round the sight nearest the eye. A scope's eyepiece rim rings the whole aimed view:
    /// left to the simplifier's share, its thin wall broke into shards round the window, and more
    /// care, or its edges held short, took the triangles from the receiver's flank, which fell to
    /// broad facets. A reflex sight's housing, left to the receiver's share, had its window's
    /// tunnel come out a little different with every change elsewhere on the gun, and once a dark
    /// bar drawn across the lens.
    /// </summary>
    public static IEnumerable<Detail> Care(GunShapes shapes)
    {
        var (d, points) = (shapes.Design, shapes.Points);
        if (d.Sight == SightKind.Scope)
        {
            yield return new Detail(points.SightRear + V(0, 0, 0.012f), 0.022f, 4f);
            // The tube's back face rings the aimed view: thinned to a few long triangles across
            // it, the ring shaded as a twisted polygon round the target.
            yield return new Detail(points.SightRear, 0.021f, 4f, 0.003f);
            // A ring is a short tube the simplifier could bring down to five long faces round
            // it, and it read as a pentagon clamped on a round scope: its edges held short keep
            // it round.
            foreach (var z in RingsAt(points.SightRear.Z, points.SightFront.Z))
                yield return new Detail(
                    V(0, points.SightRear.Y, z),
                    RingRadius + 0.003f,
                    3f,
                    0.005f
                );
        }
        else if (d.Sight == SightKind.Dot && !CoverRail.Is(d))
            yield return new Detail((points.SightRear + points.SightFront) / 2f, 0.03f, 5f);
    }

    private static SightShape Iron(GunDesign d, float top)
    {
        var z = -d.ReceiverBack + 0.03f;
        // The old rifle's leaf stands forward, on its block over the chamber. The eye's point stays
        // at the back: the line through notch and post is the same, and the aimed gun keeps its
        // distance from the eye.
        var leafAt = StampedRifle.Is(d) ? StampedRifle.LeafAt(d) : z;
        var leaf = Block(top + 0.007f, leafAt, leafAt + 0.012f, 0.008f, 0.007f, 0.002f)
            .Subtract(
                Block(top + 0.013f, leafAt - 0.01f, leafAt + 0.02f, 0.0018f, 0.003f, 0f),
                GunPalette.Bore
            )
            .Paint(GunPalette.Metal);
        var muzzle = d.ReceiverFront + d.BarrelLength;
        var line = top + 0.012f;
        return new(leaf, V(0, line, z), V(0, line, muzzle - 0.03f));
    }

    /// <summary>
    /// A reflex sight: a window of dark tinted glass in a black housing, the red dot on its
    /// middle. The pane is see-through, so the aimed view looks through the tint at the target
    /// with the dot on it; with the window's walls glowing, the hip view met a cyan blob filling
    /// the housing.
    /// </summary>
    internal static SightShape Dot(float top, float z)
    {
        var centre = V(0, top + 0.02f, z);
        var line = centre.Y + 0.002f;
        const float Window = 0.0105f;
        // The pane floats clear of the walls by more than a mesh cell: touching them, the flat
        // pane's few corners sat on the seam and the walls' long triangles took its see-through
        // paint. The bore narrows just past the pane, so the ring round it shows a dark
        // shoulder rather than the street. Near the back, so the hip view, which meets the window
        // at a slant, sees the glass and not the bore's wall.
        const float Pane = 0.008f;
        const float Gap = 0.0025f;
        var paneBack = z - 0.0135f;
        var paneFront = paneBack + PaneThickness;
        var (glass, dot) = Reticle(line, paneBack, Pane, 0.0022f);
        var bore = Rod(line, z - 0.03f, paneFront + Gap, Window)
            .Union(Rod(line, z - 0.03f, z + 0.03f, Pane - Gap * 0.6f));
        var housing = Shape
            .Box(centre, V(0.014f, 0.015f, 0.016f), 0.005f)
            .Union(Block(top + 0.003f, z - 0.02f, z + 0.02f, 0.011f, 0.004f, 0.002f))
            .Paint(GunPalette.Anodised)
            .SmoothSubtract(bore, 0.002f, GunPalette.Recess)
            .Union(glass);
        return new(housing, centre + V(0, 0.002f, -0.02f), centre + V(0, 0.002f, 0.02f), dot);
    }

    /// <summary>How thick a reflex sight's pane is.</summary>
    internal const float PaneThickness = 0.003f;

    /// <summary>
    /// The red dot's radius: small beside the pane it floats before, and a lens rather than a
    /// wafer, so the hip view, which meets it at a slant, still finds a red spot in the window.
    /// </summary>
    private const float DotRadius = 0.0025f;

    /// <summary>
    /// How far the dot floats before the pane's face, towards the eye: its fine ball stays clear of
    /// the glass, whose seam with the coarser pane round it would ring the dot in the aimed view.
    /// </summary>
    private const float DotStandOff = 0.0036f;

    /// <summary>
    /// A reflex sight's round pane of tinted glass, its face at <paramref name="paneBack"/> and the
    /// sky's sheen across its upper left, and the red dot: a flat round lens of its own floating
    /// before the pane, meshed in the ball returned on a grid a fifth of the gun's. On the gun's
    /// grid, or as a stud on the glass, a dot this small came out a ragged red blob a cell or two
    /// across, in the aimed view the thing the eye looks at.
    /// </summary>
    internal static (Shape Shape, FineRegion Dot) Reticle(
        float line,
        float paneBack,
        float radius,
        float sheen
    )
    {
        var pane = Rod(line, paneBack, paneBack + PaneThickness, radius)
            .Paint(GunPalette.TintedGlass)
            .Print(
                Shape.Capsule(
                    V(-radius * 0.55f, line + radius * 0.5f, paneBack),
                    V(-radius * 0.1f, line + radius * 0.1f, paneBack),
                    sheen
                ),
                GunPalette.PaneSheen
            );
        var at = V(0, line, paneBack - DotStandOff);
        var dot = Shape.Ellipsoid(at, V(DotRadius, DotRadius, 0.0012f)).Paint(GunPalette.RedDot);
        return (
            pane.Union(dot),
            new FineRegion(at, DotRadius + 0.0006f, GunModel.CellSize / 5f, DotTriangles)
        );
    }

    /// <summary>The dot's share: enough for a round rim of some twenty sides.</summary>
    private const int DotTriangles = 90;

    private static SightShape Scope(GunDesign d, float top)
    {
        var r = d.ScopeRadius;
        var axis = top + 0.036f;
        var from = -d.ReceiverBack * 0.6f;
        var to = from + d.ScopeLength;
        var tube = Rod(axis, from + 0.05f, to - 0.07f, 0.0125f)
            .SmoothUnion(
                Shape.Cone(V(0, axis, to - 0.09f), 0.0125f, V(0, axis, to - 0.055f), r),
                0.01f
            )
            .SmoothUnion(Rod(axis, to - 0.056f, to, r), 0.004f)
            .SmoothUnion(
                Shape.Cone(V(0, axis, from + 0.07f), 0.0125f, V(0, axis, from + 0.035f), 0.017f),
                0.01f
            )
            .SmoothUnion(Eyecup(axis, from), 0.004f);
        var middle = (from + to) / 2f;
        var turrets = Shape
            .Cone(V(0, axis, middle), 0.009f, V(0, axis + 0.024f, middle), 0.009f)
            .Union(Shape.Cone(V(0, axis, middle), 0.008f, V(0.022f, axis, middle), 0.008f));
        var rings = None;
        foreach (var z in RingsAt(from, to))
            rings = rings
                .Union(Rod(axis, z - 0.008f, z + 0.008f, RingRadius))
                .Union(
                    Block(
                        (top + axis) / 2f,
                        z - 0.008f,
                        z + 0.008f,
                        0.007f,
                        (axis - top) / 2f,
                        0.002f
                    )
                );
        var scope = tube.Union(turrets)
            .Union(rings)
            .Paint(GunPalette.Anodised)
            .Subtract(Rod(axis, to - 0.004f, to + 0.01f, r - 0.003f), GunPalette.Lens)
            .SmoothSubtract(Mouth(axis, from), 0.002f, GunPalette.Bore)
            .Union(Eyepiece(axis, from));
        return new(scope, V(0, axis, from), V(0, axis, to));
    }

    private const float RingRadius = 0.0155f;

    /// <summary>Where a scope's two rings clamp its tube, between its eyepiece and its objective.</summary>
    private static float[] RingsAt(float from, float to) => [from + 0.07f, to - 0.1f];

    /// <summary>
    /// The lens that faces the player, drawn as a window: aiming, the eye looks through it at the
    /// street and the tube's rim frames the target. Drawn as dark glass it filled the middle of
    /// the aimed view; drawn as nothing, the barrel and the muzzle under the scope showed through
    /// the tube over the target.
    /// </summary>
    /// <remarks>
    /// The glass lies in a wider hollow behind a narrow mouth, so from the aiming eye the mouth's
    /// lip hides where glass meets tube: that seam follows the meshing's cells, and laid bare it
    /// ringed the view with teeth.
    /// </remarks>
    private static Shape Eyepiece(float axis, float from) =>
        Rod(axis, from + 0.012f, from + 0.02f, 0.015f).Paint(GunPalette.ScopeEyepiece);

    /// <summary>
    /// The eyepiece's housing, its back edge rounded well over a cell: cut square, the meshing
    /// met the rim's round edge plane by plane in a ring of teeth, and the aimed view looked out
    /// through a twisted polygon.
    /// </summary>
    private static Shape Eyecup(float axis, float from) =>
        Rod(axis, from - 0.005f, from + 0.036f, 0.0175f)
            .SmoothIntersect(Shape.HalfSpace(V(0, axis, from), -Vector3.UnitZ), 0.003f);

    /// <summary>The tube's mouth behind the eyepiece, and the hollow the glass lies in.</summary>
    private static Shape Mouth(float axis, float from) =>
        Rod(axis, from - 0.01f, from + 0.006f, 0.011f)
            .Union(Rod(axis, from + 0.005f, from + 0.014f, 0.0148f));
}
