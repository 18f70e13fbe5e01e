using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A hi-vis vest's reflective tape laid on the finished vest as thin strips: two bands round the
/// body and a pair of braces up the front and the back to the shoulders, the mark a road worker
/// is known by down the street. Carved into the field the bands meshed as pale flecks in the
/// yellow; a strip keeps its edges straight at any distance.
/// </summary>
internal static class ReflectiveBands
{
    private const int Around = 28;
    private const int Up = 6;

    // Each segment's face and back, two triangles each.
    public static int Triangles(BodyKind kind) =>
        Worn(kind) is null ? 0 : (2 * Around + 4 * Up) * 4;

    private static Garment? Worn(BodyKind kind) =>
        kind.Outfit.Garments.FirstOrDefault(g =>
            g.Kind == GarmentKind.Vest && g.Stripe is not null
        );

    public static void Lay(Trimmings trimmings, BodyKind kind, BodyRig rig, MeshData mesh)
    {
        if (Worn(kind) is not { Stripe: { } tape } vest)
            return;
        var height = kind.Build.Height;
        // A hand wide: at a real tape's width each band was a pixel's line at seven metres, and
        // read as a scratch in the yellow.
        var half = 0.032f * height;
        // Tape shines back at whatever lights it; the alpha carries the gloss.
        var paint = tape with
        {
            A = 140,
        };
        var chestY = rig.HeadOf(Chest).Y;
        // Only on the vest: where a ray meets an arm or the shirt under it, the tape stops.
        (Vector3 At, Vector3 Normal)? OnVest(Vector3 from, Vector3 towards)
        {
            if (Finish.Hit(mesh, from, towards) is not { } hit)
                return null;
            // The paint blended where the ray lands, not its nearest corner's: the vest's few big
            // faces reach to the shirt in the opening and the armholes, and a band whose rays
            // landed near a shirt corner broke off in pieces across the yellow.
            var colour = hit.Paint;
            // Yellow down into the vest's cool fold shade, which lifts its blue towards its green:
            // held to a lit yellow's blue, the bands broke off wherever they crossed a fold. The
            // sallow skin and the grey the shirt is dyed from keep more blue than this.
            var yellow = colour.X > 0.5f * colour.Y && colour.Z < 0.75f * colour.Y;
            // Proud by what the vest's long facets bulge between two corners, as the tie is.
            // Lifted back along the ray rather than the facet's normal: the facets lean every way,
            // and lifted along them the strip's corners wandered into a zigzag.
            return yellow ? (hit.At - towards * 0.007f * height, hit.Normal) : null;
        }
        void Strip((Vector3 At, Vector3 Normal) a, (Vector3 At, Vector3 Normal) b, Vector3 across)
        {
            ReadOnlySpan<(Vector3, Rgba, Bind)> quad =
            [
                (a.At + across, paint, Bind.Nearest(mesh, a.At)),
                (b.At + across, paint, Bind.Nearest(mesh, b.At)),
                (b.At - across, paint, Bind.Nearest(mesh, b.At)),
                (a.At - across, paint, Bind.Nearest(mesh, a.At)),
            ];
            var normal = a.Normal + b.Normal;
            var centre = (a.At + b.At) * 0.5f;
            // Two-sided with no thickness, as a printed spot is: a closed skin for the cuts.
            trimmings.Panel(centre - normal, quad);
            trimmings.Panel(centre + normal, quad);
        }
        // Both below the vest's open neck, where the front rays would meet the shirt.
        foreach (var y in (ReadOnlySpan<float>)[chestY - 0.09f * height, chestY - 0.17f * height])
        {
            var ring = new (Vector3 At, Vector3 Normal)?[Around];
            for (var a = 0; a < Around; a++)
            {
                var angle = 2f * MathF.PI * a / Around;
                var inward = -new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                ring[a] = OnVest(new Vector3(0, y, 0) - inward * 0.6f * height, inward);
            }
            // Not across to an arm hung beside the vest, whose shaded sleeve can pass for its
            // yellow: a strip from the vest out to it stood off his side as a white spike.
            for (var a = 0; a < Around; a++)
                if (
                    ring[a] is { } from
                    && ring[(a + 1) % Around] is { } to
                    && Vector3.Distance(from.At, to.At) < 0.1f * height
                )
                    Strip(from, to, Vector3.UnitY * half);
        }
        // The braces, from the upper band up either side of the neck to the shoulders.
        var x = 0.085f * height * kind.Build.Girth;
        var top = rig.HeadOf(Neck).Y - 0.03f * height;
        var bottom = chestY - 0.09f * height;
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        foreach (var facing in (ReadOnlySpan<float>)[1f, -1f])
        {
            (Vector3, Vector3)? last = null;
            for (var step = 0; step <= Up; step++)
            {
                var y = bottom + (top - bottom) * step / Up;
                var from = new Vector3(side * x, y, facing * 0.6f * height);
                var here = OnVest(from, -facing * Vector3.UnitZ);
                if (last is { } previous && here is { } next)
                    Strip(previous, next, Vector3.UnitX * half * 0.8f);
                last = here;
            }
        }
    }
}
