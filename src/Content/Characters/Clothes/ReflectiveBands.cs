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
        // One band high round the chest, where the braces meet it, and one a little over the
        // hem: a hand apart, they read down the street as two bands. Laid a finger apart, the
        // pair ran together there into one thick white belt.
        var upper = rig.HeadOf(Chest).Y - 0.08f * height;
        var lower = Tailor.VestHemY(rig) + 0.045f * height;
        // Only on the vest: where a ray meets an arm or the shirt under it, the tape stops.
        Laid? OnVest(Vector3 from, Vector3 towards)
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
            // Proud by what the vest's long facets bulge between two corners, as the tie is, and
            // a little more across a band's width, where its edges lie on facets of their own.
            // Lifted back along the ray rather than the facet's normal: the facets lean every way,
            // and lifted along them the strip's corners wandered into a zigzag.
            // Bound to a corner of the face it lies on: the nearest corner to the lifted point
            // could be across a fold or on the arm, and the pose pulled the strip off the vest.
            return yellow
                ? new Laid(hit.At - towards * 0.014f * height, Bind.Of(mesh, hit.Corner))
                : null;
        }
        // A strip's corners each where its own ray lands on the vest, its two edges as well as
        // its middle: a flat strip a hand wide held upright over the vest's slopes sank its upper
        // or lower edge into the facets, and the tape read as a stair of white blocks. Lit as
        // facing straight out from him: lit as the facets it lies on, each piece of a band took
        // its own shade, and the band broke into white and grey pieces.
        void Strip(Edge a, Edge b, Vector3 outward)
        {
            ReadOnlySpan<(Vector3, Rgba, Bind)> quad =
            [
                (a.Near.At, paint, a.Near.Bind),
                (b.Near.At, paint, b.Near.Bind),
                (b.Far.At, paint, b.Far.Bind),
                (a.Far.At, paint, a.Far.Bind),
            ];
            // Two-sided with no thickness, as a printed spot is: a closed skin for the cuts.
            trimmings.FacingPanel(outward, quad);
            trimmings.FacingPanel(-outward, quad);
        }
        // A strip's cross-section about a middle on the vest. Round the body each edge where its
        // own ray lands, or level with the middle where that ray meets the shirt or an arm. Up the
        // braces both held level with it: a strap's edges beside the open neck met the shirt
        // or ran off the strap, and the brace broke into pieces up his chest.
        Edge? Across(Vector3 from, Vector3 towards, Vector3 across, bool laid)
        {
            if (OnVest(from, towards) is not { } middle)
                return null;
            return new Edge(
                (laid ? OnVest(from + across, towards) : null)
                    ?? middle with
                    {
                        At = middle.At + across,
                    },
                (laid ? OnVest(from - across, towards) : null)
                    ?? middle with
                    {
                        At = middle.At - across,
                    }
            );
        }
        // Both below the vest's open neck, where the front rays would meet the shirt.
        foreach (var y in (ReadOnlySpan<float>)[upper, lower])
        {
            var ring = new Edge?[Around];
            for (var a = 0; a < Around; a++)
            {
                var angle = 2f * MathF.PI * a / Around;
                var inward = -new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                ring[a] = Across(
                    new Vector3(0, y, 0) - inward * 0.6f * height,
                    inward,
                    Vector3.UnitY * half,
                    laid: true
                );
            }
            // Not across to an arm hung beside the vest, whose shaded sleeve can pass for its
            // yellow: a strip from the vest out to it stood off his side as a white spike.
            for (var a = 0; a < Around; a++)
                if (
                    ring[a] is { } from
                    && ring[(a + 1) % Around] is { } to
                    && Vector3.Distance(from.Near.At, to.Near.At) < 0.1f * height
                    && Vector3.Distance(from.Far.At, to.Far.At) < 0.1f * height
                )
                    Strip(
                        from,
                        to,
                        new Vector3(
                            MathF.Sin(2f * MathF.PI * (a + 0.5f) / Around),
                            0f,
                            MathF.Cos(2f * MathF.PI * (a + 0.5f) / Around)
                        )
                    );
        }
        // The braces, from the upper band up either side of the neck to the shoulders.
        var x = 0.085f * height * kind.Build.Girth;
        var top = rig.HeadOf(Neck).Y - 0.03f * height;
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        foreach (var facing in (ReadOnlySpan<float>)[1f, -1f])
        {
            Edge? last = null;
            for (var step = 0; step <= Up; step++)
            {
                var y = upper + (top - upper) * step / Up;
                var from = new Vector3(side * x, y, facing * 0.6f * height);
                var here = Across(
                    from,
                    -facing * Vector3.UnitZ,
                    Vector3.UnitX * half * 0.8f,
                    laid: false
                );
                if (last is { } previous && here is { } next)
                    Strip(previous, next, facing * Vector3.UnitZ);
                last = here;
            }
        }
    }

    private readonly record struct Laid(Vector3 At, Bind Bind);

    private readonly record struct Edge(Laid Near, Laid Far);
}
