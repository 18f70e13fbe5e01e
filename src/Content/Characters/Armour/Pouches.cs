using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// A row of pouches laid on a vest's finished front plate, each a box with a rounded top standing
/// off it under a flap a little wider than the box, in a shade of the plate's own cloth a little
/// wider again. Sculpted into the field, a box a few cells deep came out of the simplifier as
/// crumpled lumps and the row read as a scalloped hem; laid as flat slabs, their faces are flat and
/// their edges clean.
/// </summary>
internal static class Pouches
{
    // Each pouch's middle across the plate and its half size, in metres at unit height: small and
    // parted by a finger of plate, as a patrol vest carries them; square and almost touching,
    // they read as one grey drawer along the hem.
    private static readonly float[] Across = [-0.07f, 0f, 0.07f];
    private const float HalfWide = 0.026f;
    private const float HalfHigh = 0.034f;
    private const float Deep = 0.018f;

    // How round each top corner is: square-topped, the row read as boxes stacked on a shelf. The
    // feet are rounded less, as a pouch's seam is, but still broadly: a little off square, the
    // row still read as drawers.
    private const float Round = 0.016f;
    private const float Foot = 0.012f;

    // How far each face is drawn in from its foot on the plate, so its sides slope off it as a
    // stuffed pouch's do: straight up off the plate, the row stood on it as boxes.
    private const float Swell = 0.006f;

    // The flap over each box's top third: wider and a little proud, so its lower edge casts a line.
    private const float FlapHigh = 0.013f;
    private const float FlapOver = 0.004f;

    // The flap's lower corners, under its rounded top: a little off square, so its edge reads as
    // a line across the box.
    private const float FlapFoot = 0.005f;

    // The shade the box throws on the plate round it, furthest below it, where the sky's light
    // does not reach: with none, the pouches stood on the plate as if pasted there.
    private const float ShadeOver = 0.005f;
    private const float ShadeDrop = 0.004f;

    /// <summary>
    /// The pouches round `centre` on a vest's front, `scale` its height; where a corner finds no
    /// plate in front of it the row is left off rather than hung in the air.
    /// </summary>
    public static MeshData Lay(MeshData mesh, Vector3 centre, float scale, Rgba colour, Rgba plate)
    {
        // Most of the way from the plate's cloth to the trim's: in the trim's own grey, the row
        // stood out of the dark plate as three pale lumps; half way, a step off the plate, the
        // row read at fight distance as three faint outlines. Dull, as woven pouches are: with
        // no alpha their faces shone as plastic.
        var cloth = Vector3.Lerp(plate.ToVector(), colour.ToVector(), 0.8f);
        var face = Rgba.FromLinear(cloth * 1.1f, 0.85f);
        // The lid in shade under its own lip, its top edge catching the sky: each pouch a
        // lit ledge over a dark flap over the lighter box, which reads as a box at a glance.
        var flap = Rgba.FromLinear(cloth * 0.65f, 0.85f);
        var lip = Rgba.FromLinear(cloth * 1.5f, 0.6f);
        var edge = Rgba.FromLinear(cloth * 0.6f, 0f);
        var shade = Rgba.FromLinear(plate.ToVector() * 0.4f, 0f);
        var trimmings = new Trimmings();
        foreach (var x in Across)
        {
            var middle = centre + new Vector3(x, 0, 0) * scale;
            var lid = middle + new Vector3(0, HalfHigh - FlapHigh, 0) * scale;
            // Its shade, box and flap all laid square to the plate's own facing at the pouch's
            // middle, so each front stays flat whichever way the facets under its corners lean,
            // and the flap's face lies level with the box's: each laid square to the plate where
            // it sat, the flap's face cut across the box's in a slant and the pouch lit in two
            // wedges.
            if (
                Finish.Hit(mesh, middle with { Z = middle.Z + 1f }, -Vector3.UnitZ) is not { } plane
            )
                return mesh;
            // The facing taken over the pouch's breadth rather than from the one facet under its
            // middle, which the simplifier tips a few degrees either way as the plate's triangles
            // fall, and the face leant off the plate's round with it.
            var facing = plane.Normal;
            foreach (
                var (dx, dy) in (ReadOnlySpan<(float, float)>)
                    [(-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f)]
            )
            {
                var aside = middle + new Vector3(dx * HalfWide, dy * HalfHigh, 0) * 0.6f * scale;
                if (Finish.Hit(mesh, aside with { Z = aside.Z + 1f }, -Vector3.UnitZ) is { } felt)
                    facing += felt.Normal;
            }
            var square = (plane.At, Vector3.Normalize(facing));
            if (
                !Box(
                    trimmings,
                    mesh,
                    square,
                    middle - new Vector3(0, ShadeDrop, 0) * scale,
                    Outline(
                        HalfWide + ShadeOver,
                        HalfHigh + ShadeOver,
                        Round + ShadeOver,
                        Foot + ShadeOver
                    ),
                    0f,
                    0.0012f,
                    scale,
                    shade,
                    shade
                )
                || !Box(
                    trimmings,
                    mesh,
                    square,
                    middle,
                    Outline(HalfWide, HalfHigh, Round, Foot),
                    Swell,
                    Deep,
                    scale,
                    face,
                    edge
                )
                || !Box(
                    trimmings,
                    mesh,
                    square,
                    lid,
                    Outline(HalfWide + FlapOver, FlapHigh, Round + FlapOver, FlapFoot),
                    Swell,
                    Deep + FlapOver,
                    scale,
                    flap,
                    lip
                )
            )
                return mesh;
        }
        return trimmings.AppendTo(mesh);
    }

    /// <summary>
    /// A box's face round its middle, its upper corners rounded by `round` and its lower ones by
    /// `foot`, going round one way: square at the foot, each pouch's lower corners caught the light
    /// as hard points and the row read as drawers rather than sewn cloth.
    /// </summary>
    private static Vector2[] Outline(float halfWide, float halfHigh, float round, float foot)
    {
        var top = new Vector2(halfWide - round, halfHigh - round);
        var bottom = new Vector2(halfWide - foot, foot - halfHigh);
        return
        [
            .. Arc(bottom with { X = -bottom.X }, foot, MathF.PI),
            .. Arc(bottom, foot, 1.5f * MathF.PI),
            .. Arc(top, round, 0f),
            .. Arc(top with { X = -top.X }, round, MathF.PI / 2f),
        ];
    }

    // A quarter round of three points about `centre`, from `start` turning the same way as the
    // outline.
    private static IEnumerable<Vector2> Arc(Vector2 centre, float round, float start) =>
        Enumerable
            .Range(0, 3)
            .Select(i => start + i * MathF.PI / 4f)
            .Select(angle => centre + round * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));

    /// <summary>
    /// One box of `outline` round `middle`, `deep` off the plate's `plane`, its face drawn in by
    /// `swell` from its foot and its back sunk a little into the plate so no light shows under its
    /// edge; false where a corner misses the plate.
    /// </summary>
    private static bool Box(
        Trimmings trimmings,
        MeshData mesh,
        (Vector3 At, Vector3 Normal) plane,
        Vector3 middle,
        Vector2[] outline,
        float swell,
        float deep,
        float scale,
        Rgba face,
        Rgba edge
    )
    {
        Span<Vector3> front = stackalloc Vector3[outline.Length];
        Span<Vector3> back = stackalloc Vector3[outline.Length];
        var normal = plane.Normal;
        for (var c = 0; c < outline.Length; c++)
        {
            var at = middle + new Vector3(outline[c].X, outline[c].Y, 1f) * scale;
            if (Finish.Hit(mesh, at, -Vector3.UnitZ) is not { } hit)
                return false;
            var onPlate = hit.At + normal * Vector3.Dot(plane.At - hit.At, normal);
            // Drawn in towards the middle on the plate's own plane, so the face stays flat.
            var inward = outline[c].Length() is > 0f and var from
                ? MathF.Max(0f, 1f - swell / from)
                : 1f;
            var drawn = middle + new Vector3(outline[c] * inward, 0f) * scale;
            var level = Vector3.Dot(plane.At - drawn, normal) / normal.Z;
            front[c] = drawn + Vector3.UnitZ * level + normal * deep * scale;
            back[c] = onPlate - normal * 0.004f * scale;
        }
        trimmings.Slab(mesh, default, front, back, face, edge, Bind.To(0));
        return true;
    }
}
