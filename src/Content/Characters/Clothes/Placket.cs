using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// The button strip down a bare collared shirt's front, laid on the finished shirt from under the
/// collar to the hem: a band a little proud of the cloth with dark edges, and its buttons. Without
/// it the shirt's front was one blank sheet from the collar to the belt, and the shirt read as a
/// tube; painted into the cloth, the line was narrower than the shirt's triangles and blurred away.
/// </summary>
internal static class Placket
{
    // Rows down the strip, a hand apart: close enough that it follows the chest and belly round.
    private const int Rows = 11;
    private const float Spacing = 0.04f;
    private const float Half = 0.012f;
    private const float Proud = 0.004f;
    private const float Backing = 0.0015f;

    // A button on every other row, from the second down.
    private const int Buttons = Rows / 2;
    private const float Button = 0.0055f;

    private const float FaceShade = 0.8f;
    private const float EdgeShade = 0.45f;
    private const float ButtonShade = 0.55f;

    private static readonly int BandTriangles = Trimmings.SlabTriangles(4);

    public static int Triangles(BodyKind kind) =>
        CollarWings.Shirt(kind) is null ? 0 : (Rows - 1 + Buttons) * BandTriangles;

    public static void Lay(Trimmings trimmings, BodyKind kind, BodyRig rig, MeshData mesh)
    {
        if (CollarWings.Shirt(kind) is not { } shirt)
            return;
        var height = kind.Build.Height;
        var top = rig.HeadOf(Neck).Y - 0.09f * height;
        var tint = shirt.Tint;
        // Each row's middle on the shirt, level across it, and the cloth's own paint there (its
        // folds, grime and blood), or none where the cloth is torn open or gone: the strip breaks
        // over a tear and ends at the hem, rather than sinking in. The paint as it is drawn
        // there: the nearest corner of the belly's long triangles lay a hand off on the lit
        // flare of an untucked hem, and the strip took its white up under the tie.
        var rows = new List<(Vector3 At, Vector3 Paint)?>();
        for (var row = 0; row < Rows; row++)
        {
            var y = top - row * Spacing * height;
            float? z = null;
            var paint = Vector3.Zero;
            for (var i = -1; i <= 1; i++)
            {
                if (ShirtFront.At(mesh, i * Half * height, y) is not { } hit)
                    break;
                if (mesh.Uvs[hit.Corner] != tint || hit.At.Z < (z ?? hit.At.Z) - Spacing)
                {
                    z = null;
                    break;
                }
                z = MathF.Max(z ?? hit.At.Z, hit.At.Z);
                paint += hit.Paint / 3f;
            }
            rows.Add(z is { } front ? (new Vector3(0f, y, front), paint) : null);
        }
        Vector3 Corner(Vector3 row, float x, float proud) =>
            row + new Vector3(x * height, 0f, proud * height);
        for (var band = 0; band + 1 < rows.Count; band++)
        {
            if (rows[band] is not { } a || rows[band + 1] is not { } b)
                continue;
            // The cloth's own paint a shade down, as the strip faces the light square on where
            // the shirt round it turns away; its seams darker, so its two edges draw the line
            // down the front. Taken from the bare cloth alone, it lit as a white stripe. Where a
            // fold's shade ends across a band, the darker end's: the mean of the two lit the
            // shaded half as a pale bar under the tie.
            var cloth = Darker(a.Paint, b.Paint);
            trimmings.Slab(
                mesh,
                tint,
                [
                    Corner(a.At, -Half, Proud),
                    Corner(a.At, Half, Proud),
                    Corner(b.At, Half, Proud),
                    Corner(b.At, -Half, Proud),
                ],
                [
                    Corner(a.At, -Half, Backing),
                    Corner(a.At, Half, Backing),
                    Corner(b.At, Half, Backing),
                    Corner(b.At, -Half, Backing),
                ],
                Rgba.FromLinear(cloth * FaceShade, 0f),
                Rgba.FromLinear(cloth * EdgeShade, 0f)
            );
        }
        for (var row = 1; row < 2 * Buttons; row += 2)
        {
            if (rows[row] is not ({ } at, var cloth))
                continue;
            var up = new Vector3(0f, Button * height, 0f);
            var across = new Vector3(Button * height, 0f, 0f);
            var on = Corner(at, 0f, Proud + 0.003f);
            var under = Corner(at, 0f, Proud);
            trimmings.Slab(
                mesh,
                tint,
                [on + up, on + across, on - up, on - across],
                [under + up, under + across, under - up, under - across],
                Rgba.FromLinear(cloth * ButtonShade, 0f),
                Rgba.FromLinear(cloth * EdgeShade, 0f)
            );
        }
    }

    private static Vector3 Darker(Vector3 a, Vector3 b) =>
        Vector3.Dot(a, Vector3.One) <= Vector3.Dot(b, Vector3.One) ? a : b;
}
