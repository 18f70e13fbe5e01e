using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A tie laid on the finished shirt as a thin faceted strip: a knot under the collar, a blade in
/// slanted bands of its two colours and a pointed tip. Sculpted into the field it was a few cells
/// wide and the simplifier crumpled it into a blocky, twisted lump at arm's length.
/// </summary>
internal static class Necktie
{
    // Bands down the blade, the first and last in the tie's own colour.
    private const int Bands = 13;
    private const float Wide = 0.028f;
    private const float Narrow = 0.01f;

    // How far the bands' edges fall across the blade: they run on the slant, as on a real tie.
    private const float Slant = 0.012f;

    // Closed all round, or a cut through the chest capped it wrongly: the blade's face, back and
    // two edges for each band and a cap over its top; the tip's face, back and edges; the knot's
    // six sides.
    public const int Triangles = Bands * 8 + 2 + 6 + 12;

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

        // A corner's place on the shirt: straight in from in front, then out off the cloth.
        (Vector3 At, Vector3 Normal)? OnShirt(float x, float y, float proud)
        {
            var from = new Vector3(x, y, 0.6f * height);
            if (Finish.Hit(mesh, from, -Vector3.UnitZ) is not { } hit)
                return null;
            var normal = Vector3.Dot(hit.Normal, Vector3.UnitZ) > 0f ? hit.Normal : Vector3.UnitZ;
            return (hit.At + normal * proud * height, normal);
        }

        // The blade's rows from the knot down: each row's left and right corner, front and back.
        var top = neckY - 0.05f * height;
        var rows =
            new List<(
                Vector3 LeftFront,
                Vector3 RightFront,
                Vector3 LeftBack,
                Vector3 RightBack
            )>();
        var y = top;
        var length = (Bands / 2 + 1) * Wide + Bands / 2 * Narrow;
        for (var row = 0; row <= Bands; row++)
        {
            var t = (top - y) / (length * height);
            var half = (0.018f + 0.018f * t) * height;
            var x = lean * t * height;
            var fall = row == 0 ? 0f : Slant * height;
            // Held off the cloth by more than the shirt swells between two corners: nearer, the
            // shirt's rounded chest broke through the blade and it read as a broken strip.
            if (
                OnShirt(x - half, y + fall, 0.011f) is not { } leftFront
                || OnShirt(x + half, y - fall, 0.011f) is not { } rightFront
                || OnShirt(x - half, y + fall, 0.004f) is not { } leftBack
                || OnShirt(x + half, y - fall, 0.004f) is not { } rightBack
            )
                return;
            rows.Add((leftFront.At, rightFront.At, leftBack.At, rightBack.At));
            y -= (row % 2 == 0 ? Wide : Narrow) * height;
        }
        // One flat face of the strip, wound to face away from `inside`.
        void Face(Vector3 inside, Rgba paint, params ReadOnlySpan<Vector3> corners)
        {
            var bound = new (Vector3, Rgba, Bind)[corners.Length];
            for (var i = 0; i < corners.Length; i++)
                bound[i] = (corners[i], paint, Bind.Nearest(mesh, corners[i]));
            trimmings.Panel(inside, bound);
        }
        for (var band = 0; band < Bands; band++)
        {
            var (a, b) = (rows[band], rows[band + 1]);
            var paint = band % 2 == 0 ? colour : stripe;
            var back = (a.LeftBack + a.RightBack + b.LeftBack + b.RightBack) * 0.25f;
            var front = (a.LeftFront + a.RightFront + b.LeftFront + b.RightFront) * 0.25f;
            Face(back, paint, a.LeftFront, a.RightFront, b.RightFront, b.LeftFront);
            Face(back, paint, a.LeftFront, b.LeftFront, b.LeftBack, a.LeftBack);
            Face(back, paint, a.RightFront, b.RightFront, b.RightBack, a.RightBack);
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
        // The tip, a point below the last band.
        var last = rows[^1];
        var tipY = (last.LeftFront.Y + last.RightFront.Y) * 0.5f - 0.03f * height;
        var tipX = (last.LeftFront.X + last.RightFront.X) * 0.5f;
        if (
            OnShirt(tipX, tipY, 0.011f) is not { } tipFront
            || OnShirt(tipX, tipY, 0.004f) is not { } tipBack
        )
            return;
        var below = (last.LeftBack + last.RightBack + tipBack.At) / 3f;
        var above = (last.LeftFront + last.RightFront + tipFront.At) / 3f;
        Face(below, colour, last.LeftFront, last.RightFront, tipFront.At);
        Face(above, colour, last.LeftBack, last.RightBack, tipBack.At);
        Face(below, colour, last.LeftFront, tipFront.At, tipBack.At, last.LeftBack);
        Face(below, colour, last.RightFront, tipFront.At, tipBack.At, last.RightBack);

        // The knot: a small wedge standing further off the shirt than the blade and narrowing
        // down into it, its top tucked under the collar.
        var knotTop = neckY - 0.012f * height;
        var shade = Rgba.FromLinear(colour.ToVector() * 0.8f, colour.A / 255f);
        if (
            OnShirt(-0.02f * height, knotTop, 0.012f) is not { } topLeft
            || OnShirt(0.02f * height, knotTop, 0.012f) is not { } topRight
            || OnShirt(-0.018f * height, top, 0.011f) is not { } bottomLeft
            || OnShirt(0.018f * height, top, 0.011f) is not { } bottomRight
            || OnShirt(-0.018f * height, top, 0.004f) is not { } underLeft
            || OnShirt(0.018f * height, top, 0.004f) is not { } underRight
            || OnShirt(-0.02f * height, knotTop, 0.001f) is not { } backLeft
            || OnShirt(0.02f * height, knotTop, 0.001f) is not { } backRight
        )
            return;
        var (tl, tr, bl, br) = (topLeft.At, topRight.At, bottomLeft.At, bottomRight.At);
        var (ul, ur, kl, kr) = (underLeft.At, underRight.At, backLeft.At, backRight.At);
        var behind = (ul + ur + kl + kr) * 0.25f;
        var before = (tl + tr + bl + br) * 0.25f;
        Face(behind, colour, tl, tr, br, bl);
        Face(before, shade, kl, kr, ur, ul);
        Face(behind, shade, tl, bl, ul, kl);
        Face(behind, shade, tr, br, ur, kr);
        Face(behind, shade, bl, br, ur, ul);
        Face(behind, shade, tl, tr, kr, kl);
    }
}
