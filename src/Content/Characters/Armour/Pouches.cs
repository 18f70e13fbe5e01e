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

    // How round each top corner is: square-topped, the row read as boxes stacked on a shelf.
    private const float Round = 0.013f;

    // The flap over each box's top third: wider and a little proud, so its lower edge casts a line.
    private const float FlapHigh = 0.013f;
    private const float FlapOver = 0.003f;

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
        var cloth = colour.ToVector();
        var face = Rgba.FromLinear(cloth, 0f);
        var flap = Rgba.FromLinear(cloth * 0.85f, 0f);
        var edge = Rgba.FromLinear(cloth * 0.45f, 0f);
        var shade = Rgba.FromLinear(plate.ToVector() * 0.5f, 0f);
        var trimmings = new Trimmings();
        foreach (var x in Across)
        {
            var middle = centre + new Vector3(x, 0, 0) * scale;
            var lid = middle + new Vector3(0, HalfHigh - FlapHigh, 0) * scale;
            if (
                !Box(
                    trimmings,
                    mesh,
                    middle - new Vector3(0, ShadeDrop, 0) * scale,
                    Outline(HalfWide + ShadeOver, HalfHigh + ShadeOver, Round + ShadeOver),
                    0.0012f,
                    scale,
                    shade,
                    shade
                )
                || !Box(
                    trimmings,
                    mesh,
                    middle,
                    Outline(HalfWide, HalfHigh, Round),
                    Deep,
                    scale,
                    face,
                    edge
                )
                || !Box(
                    trimmings,
                    mesh,
                    lid,
                    Outline(HalfWide + FlapOver, FlapHigh, Round + FlapOver),
                    Deep + FlapOver,
                    scale,
                    flap,
                    edge
                )
            )
                return mesh;
        }
        return trimmings.AppendTo(mesh);
    }

    /// <summary>
    /// A box's face round its middle, its lower corners square and its upper ones rounded by
    /// `round`, going round one way.
    /// </summary>
    private static Vector2[] Outline(float halfWide, float halfHigh, float round)
    {
        var corner = new Vector2(halfWide - round, halfHigh - round);
        return
        [
            new(-halfWide, -halfHigh),
            new(halfWide, -halfHigh),
            .. Arc(corner, round, 0f),
            .. Arc(corner with { X = -corner.X }, round, MathF.PI / 2f),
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
    /// One box of `outline` `deep` off the plate, its back sunk a little into it so no light shows
    /// under its edge; false where a corner misses the plate.
    /// </summary>
    private static bool Box(
        Trimmings trimmings,
        MeshData mesh,
        Vector3 middle,
        Vector2[] outline,
        float deep,
        float scale,
        Rgba face,
        Rgba edge
    )
    {
        Span<Vector3> front = stackalloc Vector3[outline.Length];
        Span<Vector3> back = stackalloc Vector3[outline.Length];
        // Laid square to the plate's own facing at the box's middle, so its front stays flat
        // whichever way the facets under its corners lean.
        if (Finish.Hit(mesh, middle with { Z = middle.Z + 1f }, -Vector3.UnitZ) is not { } mid)
            return false;
        var normal = mid.Normal;
        for (var c = 0; c < outline.Length; c++)
        {
            var at = middle + new Vector3(outline[c].X, outline[c].Y, 1f) * scale;
            if (Finish.Hit(mesh, at, -Vector3.UnitZ) is not { } hit)
                return false;
            var onPlate = hit.At + normal * Vector3.Dot(mid.At - hit.At, normal);
            front[c] = onPlate + normal * deep * scale;
            back[c] = onPlate - normal * 0.004f * scale;
        }
        trimmings.Slab(mesh, default, front, back, face, edge, Bind.To(0));
        return true;
    }
}
