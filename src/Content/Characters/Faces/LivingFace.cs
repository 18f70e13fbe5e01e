using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// What a living face is too fine for the field to carry, laid on once it is simplified. Each eye
/// a true ball in the shallow socket: white, a brown iris and a black pupil painted on it between
/// rings set close, so each edge is sharp, the cornea standing a little proud. Meshed from the
/// field, the whites were three cells across and came out as stars with a blot for an iris. And
/// the lips, the line between them and the brows as thin strips on the face: carved, the line was
/// a row of broken teeth.
/// </summary>
internal static class LivingFace
{
    private const int Segments = 16;

    // Ring angles from the front pole: the pupil, the iris's dark rim, its edge, then the white.
    private static readonly float[] Polars =
    [
        0.2f,
        0.26f,
        0.5f,
        0.58f,
        0.64f,
        0.95f,
        1.35f,
        1.8f,
        2.4f,
    ];

    private const int MouthSteps = 8;
    private const int BrowSteps = 7;

    /// <summary>What the eyes and the mouth cost, which the field's budget gives up.</summary>
    public static int Triangles =>
        2 * (2 * Segments + 2 * Segments * (Polars.Length - 1))
        + 3 * 2 * 2 * MouthSteps
        + 2 * 2 * 2 * BrowSteps;

    /// <summary>Centre of the left eye (the right mirrors it) and its radius, in head coordinates.</summary>
    public static readonly Vector3 Centre = new(0.039f, 0.112f, 0.107f);
    public const float Radius = 0.0152f;

    // A touch inward and down: she looks at whoever is in front of her, not past them.
    private static readonly Vector3 Gaze = Vector3.Normalize(new(-0.1f, -0.06f, 1f));

    // Gloss rides in the alpha: wet enough to catch the street's light as a glint.
    private static readonly Rgba Pupil = Rgba.Hex("#0C0806") with { A = 235 };
    private static readonly Rgba Iris = Rgba.Hex("#6A4424") with { A = 220 };
    private static readonly Rgba Rim = Rgba.Hex("#2E1E12") with { A = 220 };
    private static readonly Rgba White = Rgba.Hex("#F2ECE2") with { A = 215 };
    private static readonly Rgba Corner = Rgba.Hex("#D8B8AC") with { A = 200 };

    // A shadow between the lips, brown rather than red: a red line there read as a wound.
    private static readonly Rgba Parting = Rgba.Hex("#3A2220") with { A = 190 };

    // A soft rose under the dusk, a little wet.
    private static readonly Rgba Lips = Rgba.Hex("#B86E68") with { A = 200 };

    public static MeshData AddTo(MeshData mesh, BodyRig rig, BodyKind kind)
    {
        var h = HeadFrame.Of(rig);
        var trimmings = new Trimmings();
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var gaze = Gaze with { X = Gaze.X * side };
            trimmings.Eye(
                h.At(side * Centre.X, Centre.Y, Centre.Z),
                gaze,
                h.Of(Radius),
                Polars,
                Segments,
                ColourAt,
                Bind.To(Head)
            );
        }
        Mouth(trimmings, h, mesh);
        Brows(trimmings, h, mesh, kind);
        return trimmings.AppendTo(mesh);
    }

    /// <summary>
    /// The lips and the parting between them, each stretch laid where a ray from in front meets
    /// the face: the upper lip dipped in the middle under the nose, the lower fuller, both
    /// thinning out to the corners, and the parting turned a little down at them: worried, not
    /// smiling. Painted in the field, the lips were a cell or two high and their rose broke into
    /// zigzags across its long triangles, or showed on one side of the mouth only.
    /// </summary>
    private static void Mouth(Trimmings trimmings, HeadFrame h, MeshData mesh)
    {
        const float Half = 0.019f;
        // Down from the parting's line: the upper lip's edge, the line, the lower lip's edge.
        var rows = new (Vector3 At, Vector3 Normal)[3, MouthSteps + 1];
        var thick = new float[MouthSteps + 1];
        for (var i = 0; i <= MouthSteps; i++)
        {
            var across = 2f * i / MouthSteps - 1f;
            // Never quite nothing at the corners, where a lip of no height folded onto itself.
            var fall = 0.1f + 0.9f * MathF.Sqrt(1f - across * across);
            var line = 0.0585f - 0.003f * across * across;
            var bow = 1f - 0.3f * MathF.Exp(-across * across / 0.04f);
            ReadOnlySpan<float> heights =
            [
                line + 0.0072f * fall * bow,
                line,
                line - 0.0088f * fall,
            ];
            for (var row = 0; row < 3; row++)
            {
                var from = h.At(across * Half, heights[row], 0.3f);
                if (Finish.Hit(mesh, from, -Vector3.UnitZ) is not { } hit)
                    return;
                rows[row, i] = (hit.At, hit.Normal);
            }
            thick[i] = h.Of(0.0017f * (1f - 0.85f * across * across));
        }
        var bind = Bind.To(Head);
        for (var i = 0; i < MouthSteps; i++)
        {
            Vector3 Lifted(int row, int at, float by) =>
                rows[row, at].At + rows[row, at].Normal * h.Of(by);
            for (var lip = 0; lip < 2; lip++)
                Sheet(
                    trimmings,
                    h,
                    default,
                    [
                        (Lifted(lip, i, 0.0004f), Lips, bind),
                        (Lifted(lip, i + 1, 0.0004f), Lips, bind),
                        (Lifted(lip + 1, i + 1, 0.0004f), Lips, bind),
                        (Lifted(lip + 1, i, 0.0004f), Lips, bind),
                    ]
                );
            var (a, b) = (Lifted(1, i, 0.0007f), Lifted(1, i + 1, 0.0007f));
            var (ta, tb) = (thick[i], thick[i + 1]);
            Sheet(
                trimmings,
                h,
                default,
                [
                    (a + Vector3.UnitY * ta, Parting, bind),
                    (b + Vector3.UnitY * tb, Parting, bind),
                    (b - Vector3.UnitY * tb, Parting, bind),
                    (a - Vector3.UnitY * ta, Parting, bind),
                ]
            );
        }
    }

    /// <summary>Two-sided with no thickness, as a printed spot is: a closed skin for the cuts.</summary>
    private static void Sheet(
        Trimmings trimmings,
        HeadFrame h,
        Vector2 tint,
        ReadOnlySpan<(Vector3 At, Rgba Colour, Bind Bind)> quad
    )
    {
        var centre = (quad[0].At + quad[1].At + quad[2].At + quad[3].At) * 0.25f;
        var normal = Vector3.Normalize(
            Vector3.Cross(quad[1].At - quad[0].At, quad[3].At - quad[0].At)
        );
        trimmings.Panel(centre - normal * h.Of(0.01f), tint, quad);
        trimmings.Panel(centre + normal * h.Of(0.01f), tint, quad);
    }

    /// <summary>
    /// Brows arched over the eyes and lifted at the inner end, frightened, not angry: thickest
    /// there and tapering to a fine tail past the eye's outer corner, each stretch laid where a
    /// ray from in front meets the brow. Printed in the field, they were a cell or two high and
    /// their edges broke into dark flecks and zigzags. Dyed with her hair and a shade darker, so
    /// every look of her keeps brows that match.
    /// </summary>
    private static void Brows(Trimmings trimmings, HeadFrame h, MeshData mesh, BodyKind kind)
    {
        var dyed = HairSculptor.IsDyed(kind.Hair.Style);
        var colour = (dyed ? new Rgba(112, 112, 112) : kind.Hair.Colour) with { A = 25 };
        var tint = dyed ? new Vector2(0f, -1f) : default;
        var bind = Bind.To(Head);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var rows = new Vector3[2, BrowSteps + 1];
            for (var i = 0; i <= BrowSteps; i++)
            {
                var t = (float)i / BrowSteps;
                // Through the inner end, the top of the arch and the tail.
                var x = 0.015f + 0.043f * t;
                var y = 0.1475f + t * (0.0012f - 0.0097f * t);
                var half = 0.0036f - 0.0026f * t * t;
                for (var row = 0; row < 2; row++)
                {
                    var from = h.At(side * x, y + (row == 0 ? half : -half), 0.3f);
                    if (Finish.Hit(mesh, from, -Vector3.UnitZ) is not { } hit)
                        return;
                    rows[row, i] = hit.At + hit.Normal * h.Of(0.0005f);
                }
            }
            for (var i = 0; i < BrowSteps; i++)
                Sheet(
                    trimmings,
                    h,
                    tint,
                    [
                        (rows[0, i], colour, bind),
                        (rows[0, i + 1], colour, bind),
                        (rows[1, i + 1], colour, bind),
                        (rows[1, i], colour, bind),
                    ]
                );
        }
    }

    // The polar angle from the gaze; the cornea bulges over the iris.
    private static (Rgba Colour, float Bulge) ColourAt(float polar) =>
        polar switch
        {
            < 0.21f => (Pupil, 1.05f),
            < 0.27f => (Iris, 1.04f),
            < 0.51f => (Iris, 1.02f),
            < 0.59f => (Rim, 1f),
            < 0.65f => (White, 1f),
            < 1.4f => (White, 1f),
            _ => (Corner, 1f),
        };
}
