using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A tie laid on the finished shirt as a thin faceted slab: a knot under the collar, a blade in
/// slanted bands of its two colours and a pointed tip, its edges a shade darker so its outline
/// holds against a pale shirt. Sculpted into the field it was a few cells wide and the simplifier
/// crumpled it into a blocky, twisted lump at arm's length.
/// </summary>
internal static class Necktie
{
    // Bands down the blade, the first and last in the tie's own colour. The stripes are thin
    // against the broad dark bands between: near as wide as those, the tie read as a yellow and
    // blue toy's. Not much thinner, though: at under a centimetre they went to hairlines a few
    // metres off.
    private const int Bands = 13;
    private const float Wide = 0.032f;
    private const float Narrow = 0.012f;

    // How far the bands' edges fall across the blade: they run on a steep slant, as on a real
    // tie's; laid near level, the stripes read as rungs across it.
    private const float Slant = 0.02f;

    // How far the blade may fall back towards the body for each metre it hangs down: a tie hangs
    // straight off the chest over the hollow below it. Each corner set down on the shirt where it
    // met it, the blade followed every fold and read as a scribble.
    private const float Fall = 0.35f;

    // Where the blade's face and back stand off the cloth: further than the shirt swells between
    // two rows, or the shirt's rounded chest broke through the blade and it read as a broken strip.
    private const float Proud = 0.011f;
    private const float Backing = 0.004f;

    // The knot's half-width at its top and at its foot over the blade.
    private const float KnotTop = 0.03f;
    private const float KnotFoot = 0.024f;

    // How far the tip swings out to his right off the shirt's middle, curving as it goes: loose,
    // a tie falls askew off the chest, and hung straight down the middle it read as pinned on.
    private const float Swing = 0.022f;

    // Closed all round, or a cut through the chest capped it wrongly: the blade's face, back and
    // two edges for each band and a cap over its top; the tip's face, back and edges; the knot's
    // six sides.
    public const int Triangles = Bands * 8 + 2 + 6 + 12;

    /// <summary>How far below the neck the tip hangs, for the figure's height.</summary>
    public const float TipDrop = KnotDrop + (Bands / 2 + 1) * Wide + Bands / 2 * Narrow + TipLength;

    private const float KnotDrop = 0.05f;
    private const float TipLength = 0.03f;

    public static bool Worn(BodyKind kind) =>
        kind.Outfit.Garments.Any(garment => garment.Kind == GarmentKind.Tie);

    public static void Lay(Trimmings trimmings, BodyKind kind, BodyRig rig, MeshData mesh)
    {
        if (kind.Outfit.Garments.FirstOrDefault(g => g.Kind == GarmentKind.Tie) is not { } tie)
            return;
        var height = kind.Build.Height;
        var neckY = rig.HeadOf(Neck).Y;
        // Silk with a little sheen; the alpha carries it.
        var colour = tie.Colour with
        {
            A = 60,
        };
        var stripe = (tie.Stripe ?? tie.Colour) with { A = 60 };
        var lean = new SeededDice(kind.Seed * 13 + 7).Range(-0.012f, 0.012f);

        // How far out the shirt stands across a row `half` either side of `x`, felt straight in
        // from in front at its middle, its edges and between.
        float? Front(float x, float y, float half)
        {
            float? front = null;
            for (var i = -2; i <= 2; i++)
            {
                if (ShirtFront.At(mesh, x + half * i / 2f, y) is not { } hit)
                    return null;
                front = MathF.Max(front ?? hit.At.Z, hit.At.Z);
            }
            return front;
        }

        // The blade's rows from the knot down: each row's left and right corner, front and back,
        // level across and hung from the one above.
        var top = neckY - KnotDrop * height;
        var rows =
            new List<(
                Vector3 LeftFront,
                Vector3 RightFront,
                Vector3 LeftBack,
                Vector3 RightBack
            )>();
        var y = top;
        var length = (Bands / 2 + 1) * Wide + Bands / 2 * Narrow;
        float? hung = null;
        for (var row = 0; row <= Bands; row++)
        {
            var t = (top - y) / (length * height);
            // Near as broad under the knot as at the tip, a wide loose blade: drawn in to a
            // point under the knot, it read at the fight's range as a narrow cone.
            var half = (0.021f + 0.013f * t) * height;
            var x = (Swing * t * t + lean * t) * height;
            var fall = row == 0 ? 0f : Slant * height;
            if (Front(x, y, half + fall) is not { } z)
                return;
            var step = (row % 2 == 0 ? Wide : Narrow) * height;
            z = MathF.Max(z, (hung ?? z) - Fall * step);
            hung = z;
            rows.Add(
                (
                    new(x - half, y + fall, z + Proud * height),
                    new(x + half, y - fall, z + Proud * height),
                    new(x - half, y + fall, z + Backing * height),
                    new(x + half, y - fall, z + Backing * height)
                )
            );
            y -= step;
        }
        // One flat face of the slab, wound to face away from `inside`.
        void Face(Vector3 inside, Rgba paint, params ReadOnlySpan<Vector3> corners)
        {
            var bound = new (Vector3, Rgba, Bind)[corners.Length];
            for (var i = 0; i < corners.Length; i++)
                bound[i] = (corners[i], paint, Bind.Nearest(mesh, corners[i]));
            trimmings.Panel(inside, bound);
        }
        Rgba Shaded(Rgba paint) => Rgba.FromLinear(paint.ToVector() * 0.45f, paint.A / 255f);
        for (var band = 0; band < Bands; band++)
        {
            var (a, b) = (rows[band], rows[band + 1]);
            var paint = band % 2 == 0 ? colour : stripe;
            var back = (a.LeftBack + a.RightBack + b.LeftBack + b.RightBack) * 0.25f;
            var front = (a.LeftFront + a.RightFront + b.LeftFront + b.RightFront) * 0.25f;
            Face(back, paint, a.LeftFront, a.RightFront, b.RightFront, b.LeftFront);
            Face(back, Shaded(paint), a.LeftFront, b.LeftFront, b.LeftBack, a.LeftBack);
            Face(back, Shaded(paint), a.RightFront, b.RightFront, b.RightBack, a.RightBack);
            Face(front, paint, a.LeftBack, a.RightBack, b.RightBack, b.LeftBack);
        }
        var cap = rows[0];
        Face(
            (rows[1].LeftBack + rows[1].RightBack) * 0.5f,
            colour,
            cap.LeftFront,
            cap.RightFront,
            cap.RightBack,
            cap.LeftBack
        );
        // The tip, a point below the last band, hung as the blade is.
        var last = rows[^1];
        var tipY = (last.LeftFront.Y + last.RightFront.Y) * 0.5f - TipLength * height;
        var tipX = (last.LeftFront.X + last.RightFront.X) * 0.5f;
        var lastZ = last.LeftBack.Z - Backing * height;
        if (Front(tipX, tipY, 0.01f * height) is not { } tipZ)
            return;
        tipZ = MathF.Max(tipZ, lastZ - Fall * TipLength * height);
        var tipFront = new Vector3(tipX, tipY, tipZ + Proud * height);
        var tipBack = new Vector3(tipX, tipY, tipZ + Backing * height);
        var below = (last.LeftBack + last.RightBack + tipBack) / 3f;
        var above = (last.LeftFront + last.RightFront + tipFront) / 3f;
        Face(below, colour, last.LeftFront, last.RightFront, tipFront);
        Face(above, colour, last.LeftBack, last.RightBack, tipBack);
        Face(below, Shaded(colour), last.LeftFront, tipFront, tipBack, last.LeftBack);
        Face(below, Shaded(colour), last.RightFront, tipFront, tipBack, last.RightBack);

        // The knot: a wedge standing further off the shirt than the blade, broader than the
        // blade's top and narrowing down into it, its top tucked under the collar. As wide as the
        // blade and barely prouder, it read as the blade's square end.
        var knotTop = neckY - 0.012f * height;
        var topZ = Front(0f, knotTop, KnotTop * height);
        if (topZ is not { } knotZ)
            return;
        var bladeZ = cap.LeftBack.Z - Backing * height;
        var shade = Rgba.FromLinear(colour.ToVector() * 0.65f, colour.A / 255f);
        Vector3 At(float x, float y, float z, float proud) => new(x, y, z + proud * height);
        var (tl, tr) = (
            At(-KnotTop * height, knotTop, knotZ, 0.016f),
            At(KnotTop * height, knotTop, knotZ, 0.016f)
        );
        var (bl, br) = (
            At(-KnotFoot * height, top, bladeZ, 0.017f),
            At(KnotFoot * height, top, bladeZ, 0.017f)
        );
        var (ul, ur) = (
            At(-KnotFoot * height, top, bladeZ, Backing),
            At(KnotFoot * height, top, bladeZ, Backing)
        );
        var (kl, kr) = (
            At(-KnotTop * height, knotTop, knotZ, 0.001f),
            At(KnotTop * height, knotTop, knotZ, 0.001f)
        );
        var behind = (ul + ur + kl + kr) * 0.25f;
        var before = (tl + tr + bl + br) * 0.25f;
        Face(behind, colour, tl, tr, br, bl);
        Face(before, shade, kl, kr, ur, ul);
        Face(behind, Shaded(colour), tl, bl, ul, kl);
        Face(behind, Shaded(colour), tr, br, ur, kr);
        Face(behind, shade, bl, br, ur, ul);
        Face(behind, shade, tl, tr, kr, kl);
    }
}
