using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// What a living face is too fine for the field to carry, laid on once it is simplified. Each eye
/// a true ball in the shallow socket: white, a brown iris and a black pupil painted on it between
/// rings set close, so each edge is sharp, the cornea standing a little proud. Meshed from the
/// field, the whites were three cells across and came out as stars with a blot for an iris. And
/// the lips, the line between them, the brows, the nostrils and the lashes' line as thin strips on
/// the face: carved, the line was a row of broken teeth.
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
    private const int NostrilSides = 8;
    private const int LashSteps = 6;

    /// <summary>What the eyes, the mouth, the brows and the nostrils cost, which the field's budget gives up.</summary>
    public static int Triangles =>
        2 * (2 * Segments + 2 * Segments * (Polars.Length - 1))
        + 3 * 2 * 2 * MouthSteps
        + 2 * 2 * 2 * BrowSteps
        + 2 * 2 * NostrilSides
        + 2 * 2 * 2 * LashSteps;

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

    // A soft rose under the dusk, a little wet; the upper lip a shade darker, as it faces down
    // out of the light: in one rose the two read as a single painted pout.
    private static readonly Rgba UpperLip = Rgba.Hex("#9A5852") with { A = 200 };
    private static readonly Rgba Lips = Rgba.Hex("#BE766C") with { A = 200 };

    // Each lip's outer edge halfway back to her skin, so the rose fades out over the lip's
    // rim: one colour to the edge, the lips sat on her face as two stuck-on strips.
    private static readonly Rgba UpperLipEdge = Rgba.Hex("#B47A6C") with { A = 170 };
    private static readonly Rgba LipsEdge = Rgba.Hex("#CC907E") with { A = 170 };

    // The shade in each nostril, a warm dark brown rather than black, so it reads as the nose's
    // underside turned from the light and not as two holes.
    private static readonly Rgba Nostril = Rgba.Hex("#4A2A24") with { A = 120 };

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
        Nostrils(trimmings, h, mesh);
        Lashes(trimmings, h, mesh);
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
            // Full at the parting's line (row 1), faded at each lip's outer edge.
            static Rgba Tone(int lip, int row) =>
                (lip, row) switch
                {
                    (0, 1) => UpperLip,
                    (0, _) => UpperLipEdge,
                    (_, 1) => Lips,
                    _ => LipsEdge,
                };
            for (var lip = 0; lip < 2; lip++)
                Sheet(
                    trimmings,
                    h,
                    default,
                    [
                        (Lifted(lip, i, 0.0004f), Tone(lip, lip), bind),
                        (Lifted(lip, i + 1, 0.0004f), Tone(lip, lip), bind),
                        (Lifted(lip + 1, i + 1, 0.0004f), Tone(lip, lip + 1), bind),
                        (Lifted(lip + 1, i, 0.0004f), Tone(lip, lip + 1), bind),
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

    /// <summary>A strip of sheets between two rows of points laid along a mark, one a step.</summary>
    private static void Band(
        Trimmings trimmings,
        HeadFrame h,
        Vector2 tint,
        Vector3[,] rows,
        Rgba colour,
        Bind bind
    )
    {
        for (var i = 0; i + 1 < rows.GetLength(1); i++)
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
                // Lifted and drawn up at the inner end, worried: near level, they read as calm
                // painted arches over staring eyes.
                var y = 0.1505f - t * (0.004f + 0.0075f * t);
                var half = 0.0041f - 0.003f * t * t;
                for (var row = 0; row < 2; row++)
                {
                    var from = h.At(side * x, y + (row == 0 ? half : -half), 0.3f);
                    if (Finish.Hit(mesh, from, -Vector3.UnitZ) is not { } hit)
                        return;
                    rows[row, i] = hit.At + hit.Normal * h.Of(0.0005f);
                }
            }
            Band(trimmings, h, tint, rows, colour, bind);
        }
    }

    /// <summary>
    /// A small dark oval under each side of the nose's tip, between it and the wing, each corner
    /// laid where a ray from below and in front meets the nose: without them her nose was a smooth
    /// lit knob with nothing under it, and her face a doll's. Too small for the field's cells,
    /// cut in, they came out as a blot or not at all.
    /// </summary>
    private static void Nostrils(Trimmings trimmings, HeadFrame h, MeshData mesh)
    {
        // Up and back into the nose, as a player a little below her eyes looks at it.
        var up = Vector3.Normalize(new Vector3(0f, 0.6f, -0.8f));
        var bind = Bind.To(Head);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            (Vector3 At, Rgba Colour, Bind Bind)? Laid(float x, float z)
            {
                var on = h.At(side * x, 0.079f, z);
                if (Finish.Hit(mesh, on - up * h.Of(0.03f), up) is not { } hit)
                    return null;
                return (hit.At + hit.Normal * h.Of(0.0006f), Nostril, bind);
            }
            if (Laid(0.0068f, 0.147f) is not { } centre)
                return;
            var rim = new (Vector3 At, Rgba Colour, Bind Bind)[NostrilSides];
            for (var i = 0; i < NostrilSides; i++)
            {
                var angle = 2f * MathF.PI * i / NostrilSides;
                // Long across the nose and leaning in at the front, as a nostril's slot does.
                var (across, along) = (0.0042f * MathF.Cos(angle), 0.0026f * MathF.Sin(angle));
                if (Laid(0.0068f + across - 0.3f * along, 0.147f + along) is not { } corner)
                    return;
                rim[i] = corner;
            }
            for (var i = 0; i < NostrilSides; i++)
            {
                ReadOnlySpan<(Vector3 At, Rgba Colour, Bind Bind)> fan =
                [
                    centre,
                    rim[i],
                    rim[(i + 1) % NostrilSides],
                ];
                var normal = Vector3.Normalize(
                    Vector3.Cross(fan[1].At - fan[0].At, fan[2].At - fan[0].At)
                );
                trimmings.Panel(centre.At - normal * h.Of(0.01f), default, fan);
                trimmings.Panel(centre.At + normal * h.Of(0.01f), default, fan);
            }
        }
    }

    /// <summary>
    /// A dark line laid along each upper lid's edge, from a fine start by the nose to its
    /// heaviest at the outer corner, each stretch where a ray from in front meets the lid just
    /// over its rim. Printed in the field alone, the line came and went with the lid's few
    /// triangles, a thread on one eye and a blot on the other.
    /// </summary>
    private static void Lashes(Trimmings trimmings, HeadFrame h, MeshData mesh)
    {
        var (eye, radius) = (Centre, Radius);
        var colour = Rgba.Hex("#24160F") with { A = 60 };
        var bind = Bind.To(Head);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var rows = new Vector3[2, LashSteps + 1];
            for (var i = 0; i <= LashSteps; i++)
            {
                var t = (float)i / LashSteps;
                var across = radius * (-0.75f + 1.75f * t);
                // Along the lid's rim, which falls a little towards the outer corner.
                var rim = eye.Y + radius * FaceSculptor.UpperLid - 0.12f * across;
                var thick = 0.0012f + 0.0026f * t * t;
                for (var row = 0; row < 2; row++)
                {
                    var from = h.At(
                        side * (eye.X + across),
                        rim + (row == 0 ? thick : -0.0008f),
                        0.3f
                    );
                    if (Finish.Hit(mesh, from, -Vector3.UnitZ) is not { } hit)
                        return;
                    // Brought out over the ball where the lid's few triangles sink behind it:
                    // the line's true place is the edge the ball shows from under the lid.
                    var at = h.Local(hit.At + hit.Normal * h.Of(0.0005f));
                    var (dx, dy) = (at.X - side * eye.X, at.Y - eye.Y);
                    var reach = radius * radius - dx * dx - dy * dy;
                    if (reach > 0f)
                        at.Z = MathF.Max(at.Z, eye.Z + MathF.Sqrt(reach) + 0.0006f);
                    rows[row, i] = h.At(at.X, at.Y, at.Z);
                }
            }
            Band(trimmings, h, default, rows, colour, bind);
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
