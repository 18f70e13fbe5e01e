using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// A row of pouches laid on a vest's finished front plate, each a box standing off it under a flap
/// a little wider than the box. Sculpted into the field, a box a few cells deep came out of the
/// simplifier as crumpled lumps and the row read as a scalloped hem; laid as flat slabs, their
/// faces are flat and their edges square.
/// </summary>
internal static class Pouches
{
    // Each pouch's middle across the plate and its half size, in metres at unit height.
    private static readonly float[] Across = [-0.075f, 0f, 0.075f];
    private const float HalfWide = 0.03f;
    private const float HalfHigh = 0.04f;
    private const float Deep = 0.02f;

    // The flap over each box's top third: wider and a little proud, so its lower edge casts a line.
    private const float FlapHigh = 0.014f;
    private const float FlapOver = 0.003f;

    /// <summary>
    /// The pouches round `centre` on a vest's front, `scale` its height; where a corner finds no
    /// plate in front of it the row is left off rather than hung in the air.
    /// </summary>
    public static MeshData Lay(MeshData mesh, Vector3 centre, float scale, Rgba colour)
    {
        var cloth = colour.ToVector();
        var face = Rgba.FromLinear(cloth, 0f);
        var flap = Rgba.FromLinear(cloth * 0.85f, 0f);
        var edge = Rgba.FromLinear(cloth * 0.45f, 0f);
        var trimmings = new Trimmings();
        foreach (var x in Across)
        {
            var middle = centre + new Vector3(x, 0, 0) * scale;
            if (
                !Box(trimmings, mesh, middle, HalfWide, HalfHigh, Deep, scale, face, edge)
                || !Box(
                    trimmings,
                    mesh,
                    middle + new Vector3(0, HalfHigh - FlapHigh, 0) * scale,
                    HalfWide + FlapOver,
                    FlapHigh,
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
    /// One box `deep` off the plate, its back sunk a little into it so no light shows under its
    /// edge; false where a corner misses the plate.
    /// </summary>
    private static bool Box(
        Trimmings trimmings,
        MeshData mesh,
        Vector3 middle,
        float halfWide,
        float halfHigh,
        float deep,
        float scale,
        Rgba face,
        Rgba edge
    )
    {
        ReadOnlySpan<Vector2> grid = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
        Span<Vector3> front = stackalloc Vector3[4];
        Span<Vector3> back = stackalloc Vector3[4];
        // Laid square to the plate's own facing at the box's middle, so its front stays flat
        // whichever way the facets under its corners lean.
        if (Finish.Hit(mesh, middle with { Z = middle.Z + 1f }, -Vector3.UnitZ) is not { } mid)
            return false;
        var normal = mid.Normal;
        for (var c = 0; c < 4; c++)
        {
            var at = middle + new Vector3(grid[c].X * halfWide, grid[c].Y * halfHigh, 1f) * scale;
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
