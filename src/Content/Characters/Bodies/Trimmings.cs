using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// Small hard pieces laid onto a finished body as true faceted geometry: teeth, claws, printed
/// spots, and a boss's glowing growths. Sculpted into the field they were a cell or two across, and the simplifier melted them
/// into the gums, the fingers and the cloth; built here they keep their points and edges at any
/// distance for a few triangles each. Every piece rides on bones given with it.
/// </summary>
internal sealed class Trimmings
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Rgba> colours = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];
    private readonly List<int> glowing = [];
    private readonly List<int> eyes = [];
    private readonly List<byte> bones = [];
    private readonly List<float> weights = [];
    private readonly List<Vector3> swelling = [];

    public int Triangles => (triangles.Count + glowing.Count + eyes.Count) / 3;

    /// <summary>
    /// A smooth ball in the eyes' submesh whose top pole looks along `gaze`, its rings at `polars`
    /// from there; `paint` gives each ring's colour and how far the ring stands out of the ball.
    /// </summary>
    public void Eye(
        Vector3 centre,
        Vector3 gaze,
        float radius,
        ReadOnlySpan<float> polars,
        int segments,
        Func<float, (Rgba Colour, float Bulge)> paint,
        Bind bind
    )
    {
        var (u, v) = Across(gaze);
        var first = positions.Count;
        void Add(Vector3 d)
        {
            // (u, gaze, -v) is right-handed as the ball's (x, y, z) are, so it stays wound outward.
            var direction = u * d.X + gaze * d.Y - v * d.Z;
            var (colour, bulge) = paint(MathF.Acos(Math.Clamp(d.Y, -1f, 1f)));
            positions.Add(centre + direction * radius * bulge);
            normals.Add(direction);
            colours.Add(colour);
            uvs.Add(Vector2.Zero);
            swelling.Add(Vector3.Zero);
            AddBind(bind);
        }
        Ball.Lay(polars, segments, first, Add, eyes);
    }

    /// <summary>
    /// A boss's growth on `shape`: a mound of flesh in the body's submesh, tinted by `tint` as the
    /// skin is, going from the `skin` at its foot to a flush over its shoulders; out of its crown
    /// the heart's blister in the glow submesh, burning hotter towards its middle; and a few veins
    /// running from the heart's edge down the mound, glowing where they leave it and gone dark
    /// before the skin. One surface: the heart's rim is the flesh's, corner for corner, so no seam,
    /// lip or bezel rings it. The blend shape moves it all by `under` with the skin and lifts its
    /// middle `swell` metres further.
    /// </summary>
    public void Growth(
        GrowthShape shape,
        float swell,
        Vector3 under,
        Rgba skin,
        BoilPaint paint,
        Vector2 tint,
        SeededDice dice,
        Bind bind
    )
    {
        var flush = Rgba.FromLinear(paint.Flush, skin.A / 255f);
        Rgba Flesh(float t) => Mix(flush, skin, Smooth(t));
        Rgba Heart(Vector3 colour) => Rgba.FromLinear(colour, BoilGloss);
        var lip = GrowthShape.Lip;
        // The poles closing under a sunk heart lie no higher than under a flat one.
        var blister = MathF.Max(shape.Bulge, 0f);
        // The flesh: sunk under the heart at its middle, out from its rim to the foot, and closed
        // under the skin.
        Mound(
            shape,
            [
                (0f, blister + shape.High * 0.5f, flush),
                (lip, 0f, flush),
                (0.62f, 0f, Flesh(0.4f)),
                (0.82f, 0f, Flesh(0.85f)),
                (1f, 0f, skin),
                (0.6f, shape.High, skin),
                (0f, shape.High * 1.2f + blister, skin),
            ],
            swell,
            under,
            tint,
            bind,
            triangles
        );
        // The heart: its crown, the band it burns hottest in, the embers it cools through, its
        // rim on the flesh's, and under the flesh closed again. Crusted over in patches between
        // its crown and its rim, so it smoulders as flesh lit from inside and not as a lamp; no
        // darker than a third, or the patches cut its dome in dark facets and it read as cut glass.
        Mound(
            shape,
            [
                (0f, 0f, Heart(paint.Crown)),
                (lip * 0.3f, 0f, Heart(paint.Shoulder)),
                (lip * 0.65f, 0f, Heart(Vector3.Lerp(paint.Shoulder, paint.Rim, 0.65f))),
                (lip, 0f, Heart(paint.Rim)),
                (lip, shape.High * 0.4f, Heart(paint.Rim * 0.5f)),
                (0f, shape.High * 0.8f + blister, Heart(paint.Rim * 0.3f)),
            ],
            swell,
            under,
            Vector2.Zero,
            bind,
            glowing,
            new Noise(shape.Lumps.Seed + 1, shape.Wide * 0.18f, 1f)
        );
        for (var vein = 0; vein < GrowthVeins; vein++)
        {
            var around = 2f * MathF.PI * (vein + dice.Range(-0.3f, 0.3f)) / GrowthVeins;
            Vein(shape, around, dice, swell, under, paint, skin, bind);
        }
    }

    // A growth's heart and a split's glow are wet: the key and the street's lamps stand on them
    // as a shine.
    private const float BoilGloss = 0.9f;

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>The veins that run from a growth's heart.</summary>
    public const int GrowthVeins = 3;

    // Round at arm's length: at eight a growth close up was an octagon.
    public const int GrowthSegments = 12;

    // Where along a vein its corners stand, as far out of the growth's middle, from under the
    // heart's rim to the foot.
    private static ReadOnlySpan<float> VeinReach => [0.4f, 0.6f, 0.78f, 0.96f];

    /// <summary>
    /// The triangles of a growth: its flesh's five rings and its heart's four between their
    /// poles, and its veins' two faces a step.
    /// </summary>
    public static int GrowthTriangles =>
        GrowthSegments * 2 * (5 + 4) + GrowthVeins * (VeinReach.Length - 1) * 2 * 2;

    /// <summary>
    /// A closed ring of corners round `shape`'s middle for each of `rings`, first and last a pole:
    /// each as far out as its reach and sunk that far under the growth's face, in its colour,
    /// darkened where the `crust` lies over the rings between the crown and the heart's rim.
    /// </summary>
    private void Mound(
        GrowthShape shape,
        ReadOnlySpan<(float Reach, float Sunk, Rgba Colour)> rings,
        float swell,
        Vector3 under,
        Vector2 tint,
        Bind bind,
        List<int> into,
        Noise? crust = null
    )
    {
        var first = positions.Count;
        var profile = rings.ToArray();
        var lastOnFace = Array.FindLastIndex(profile, ring => ring.Sunk == 0f);
        var laid = 0;
        void Add(Vector3 d)
        {
            var ring =
                laid == 0 ? 0
                : laid == 1 + (profile.Length - 2) * GrowthSegments ? profile.Length - 1
                : (laid - 1) / GrowthSegments + 1;
            laid++;
            // The ball's way round, as (u, outward, -v) turns its (x, y, z): wound as it is, outward.
            var (reach, sunk, colour) = profile[ring];
            var (at, normal) = shape.At(reach, MathF.Atan2(-d.Z, d.X));
            at -= normal * sunk;
            positions.Add(at);
            // Past the last ring on its face it closes underneath, where it faces down and out.
            if (ring > lastOnFace)
            {
                var across = at - shape.Centre;
                across -= shape.Outward * Vector3.Dot(across, shape.Outward);
                normal = Vector3.Normalize(
                    (across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : Vector3.Zero)
                        - normal
                );
            }
            normals.Add(normal);
            if (crust is { } patches && ring > 0 && reach < GrowthShape.Lip && sunk == 0f)
            {
                var crusted = 0.35f * Smooth(Math.Clamp(patches.Sample(at) * 2f, 0f, 1f));
                colour = Rgba.FromLinear(colour.ToVector() * (1f - crusted), colour.A / 255f);
            }
            colours.Add(colour);
            uvs.Add(tint);
            swelling.Add(under + shape.Outward * (swell * GrowthShape.Lift(reach)));
            AddBind(bind);
        }
        Ball.Lay(profile.Length - 1, GrowthSegments, first, Add, into);
    }

    /// <summary>
    /// One vein from under a growth's heart down its mound, setting off `around` its middle and
    /// wandering as it goes: a low ridge of two faces, tapering, in the glow submesh.
    /// </summary>
    private void Vein(
        GrowthShape shape,
        float around,
        SeededDice dice,
        float swell,
        Vector3 under,
        BoilPaint paint,
        Rgba skin,
        Bind bind
    )
    {
        var first = positions.Count;
        var stations = VeinReach.Length;
        var dark = skin.ToVector() * 0.45f;
        for (var i = 0; i < stations; i++)
        {
            var reach = VeinReach[i];
            var t = i / (stations - 1f);
            around += i == 0 ? 0f : dice.Range(-0.22f, 0.22f);
            var (at, normal) = shape.At(reach, around);
            var (ahead, _) = shape.At(Math.Min(reach + 0.05f, 1f), around);
            var side = Vector3.Normalize(Vector3.Cross(normal, ahead - at));
            var width = shape.Wide * (0.075f - 0.05f * t);
            var colour = Rgba.FromLinear(
                t < 0.5f
                    ? Vector3.Lerp(paint.Shoulder, paint.Rim, t * 2f)
                    : Vector3.Lerp(paint.Rim, dark, t * 2f - 1f),
                BoilGloss
            );
            var lift = under + shape.Outward * (swell * GrowthShape.Lift(reach));
            // Its edges in the flesh, its ridge standing a third of its width out of it.
            foreach (
                var (corner, facing) in new[]
                {
                    (at - side * width * 0.5f - normal * width * 0.1f, normal - side),
                    (at + normal * width * 0.35f, normal),
                    (at + side * width * 0.5f - normal * width * 0.1f, normal + side),
                }
            )
            {
                positions.Add(corner);
                normals.Add(Vector3.Normalize(facing));
                colours.Add(colour);
                uvs.Add(Vector2.Zero);
                swelling.Add(lift);
                AddBind(bind);
            }
        }
        for (var i = 0; i + 1 < stations; i++)
        for (var k = 0; k < 2; k++)
        {
            var a = first + i * 3 + k;
            var b = a + 1;
            var c = b + 3;
            var d = a + 3;
            // Wound to face the way its corners do, whichever way round the vein set off.
            var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(facing, normals[a] + normals[b]) >= 0f)
                glowing.AddRange([a, b, c, a, c, d]);
            else
                glowing.AddRange([a, c, b, a, d, c]);
        }
    }

    private void AddBind(Bind bind)
    {
        for (var slot = 0; slot < Skin.Slots; slot++)
        {
            bones.Add(slot < bind.Bones.Length ? bind.Bones[slot] : bind.Bones[0]);
            weights.Add(slot < bind.Weights.Length ? bind.Weights[slot] : 0f);
        }
    }

    /// <summary>
    /// A faceted horn through `spine` whose rings have `radii` (the last 0, a point), `sides` flat
    /// faces round; the colour runs from `root` to `tip` along it.
    /// </summary>
    public void Horn(
        ReadOnlySpan<Vector3> spine,
        ReadOnlySpan<float> radii,
        int sides,
        Rgba root,
        Rgba tip,
        Bind bind,
        float turn = 0f
    )
    {
        Span<Rgba> colours = stackalloc Rgba[spine.Length];
        for (var r = 0; r < spine.Length; r++)
            colours[r] = Mix(root, tip, r / (spine.Length - 1f));
        Horn(spine, radii, sides, colours, bind, turn);
    }

    /// <summary>
    /// A horn as above, each ring in its own colour: a claw pale at the bend and bloody at the
    /// point. `tint` is the figure's tint it takes, as the body's coordinates carry it: a finger
    /// takes the skin's.
    /// </summary>
    public void Horn(
        ReadOnlySpan<Vector3> spine,
        ReadOnlySpan<float> radii,
        int sides,
        ReadOnlySpan<Rgba> colours,
        Bind bind,
        float turn = 0f,
        Vector2 tint = default
    )
    {
        var root = colours[0];
        var rings = new Vector3[spine.Length][];
        for (var r = 0; r < spine.Length; r++)
        {
            var ahead = Math.Min(r + 1, spine.Length - 1);
            var behind = Math.Max(r - 1, 0);
            var along = Vector3.Normalize(spine[ahead] - spine[behind]);
            // Tipped towards the point as the tube narrows, so a horn shades as a cone: facing
            // straight out, its lit side was one flat band from root to tip.
            var narrowing =
                (radii[behind] - radii[ahead]) / Vector3.Distance(spine[ahead], spine[behind]);
            var (u, v) = Across(along);
            rings[r] = new Vector3[sides];
            for (var s = 0; s < sides; s++)
            {
                var angle = turn + 2f * MathF.PI * s / sides;
                rings[r][s] = spine[r] + (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * radii[r];
            }
        }
        // Capped at the root, so the body stays closed for the cuts that sever it.
        var cap = new (Vector3, Rgba)[sides];
        for (var s = 0; s < sides; s++)
            cap[s] = (rings[0][s], root);
        Face(spine[1], bind, tint, cap);
        for (var r = 0; r + 1 < spine.Length; r++)
        {
            var near = colours[r];
            var far = colours[r + 1];
            var axis = (spine[r] + spine[r + 1]) * 0.5f;
            for (var s = 0; s < sides; s++)
            {
                var a = rings[r][s];
                var b = rings[r][(s + 1) % sides];
                var c = rings[r + 1][(s + 1) % sides];
                var d = rings[r + 1][s];
                if (radii[r + 1] <= 0f)
                    Face(axis, bind, tint, (a, near), (b, near), (d, far));
                else
                    Face(axis, bind, tint, (a, near), (b, near), (c, far), (d, far));
            }
        }
    }

    /// <summary>
    /// A horn as above but smooth-shaded, its rings' corners shared and lit as a round tube is:
    /// flesh, where a claw or a spike keeps its facets. Its last ring is a point, its first capped.
    /// </summary>
    public void Tube(
        ReadOnlySpan<Vector3> spine,
        ReadOnlySpan<float> radii,
        int sides,
        ReadOnlySpan<Rgba> colours,
        Bind bind,
        Vector2 tint
    )
    {
        Span<Bind> binds = new Bind[spine.Length];
        binds.Fill(bind);
        Tube(spine, radii, sides, colours, binds, new Vector3[spine.Length], tint);
    }

    /// <summary>
    /// A tube as above whose rings each ride their own bones and move by their own `swells` at
    /// the blend shape's full weight: flesh that bends along its length instead of swinging
    /// whole as a rod. The cap rides with the first ring.
    /// </summary>
    public void Tube(
        ReadOnlySpan<Vector3> spine,
        ReadOnlySpan<float> radii,
        int sides,
        ReadOnlySpan<Rgba> colours,
        ReadOnlySpan<Bind> binds,
        ReadOnlySpan<Vector3> swells,
        Vector2 tint
    )
    {
        var bind = binds[0];
        var cap = new (Vector3, Rgba)[sides];
        var start = positions.Count;
        for (var r = 0; r < spine.Length; r++)
        {
            var ahead = Math.Min(r + 1, spine.Length - 1);
            var behind = Math.Max(r - 1, 0);
            var along = Vector3.Normalize(spine[ahead] - spine[behind]);
            // Tipped towards the point as the tube narrows, so a horn shades as a cone: facing
            // straight out, its lit side was one flat band from root to tip.
            var narrowing =
                (radii[behind] - radii[ahead]) / Vector3.Distance(spine[ahead], spine[behind]);
            var (u, v) = Across(along);
            for (var k = 0; k < sides; k++)
            {
                var angle = 2f * MathF.PI * k / sides;
                var outward = u * MathF.Cos(angle) + v * MathF.Sin(angle);
                var at = spine[r] + outward * radii[r];
                if (r == 0)
                    cap[k] = (at, colours[0]);
                positions.Add(at);
                normals.Add(radii[r] > 0f ? Vector3.Normalize(outward + along * narrowing) : along);
                this.colours.Add(colours[r]);
                uvs.Add(tint);
                swelling.Add(swells[r]);
                AddBind(binds[r]);
            }
        }
        // Across's (u, v) turn about the spine as (x, y) about z, so a ring's corners run
        // anticlockwise seen from ahead and (a, b, next ring) faces out.
        for (var r = 0; r + 1 < spine.Length; r++)
        for (var k = 0; k < sides; k++)
        {
            var a = start + r * sides + k;
            var b = start + r * sides + (k + 1) % sides;
            var c = b + sides;
            var d = a + sides;
            triangles.AddRange([a, b, c, a, c, d]);
        }
        Face(spine[1], bind, tint, cap);
    }

    /// <summary>
    /// A split in the skin along `path` (on the skin, facing `outward` at each point), `widths`
    /// across: a glowing floor in the glow submesh, hot down its middle and deep at its edges,
    /// sunk between two swollen lips that rise from the `skin` to a dark `lip` at the crack.
    /// Closed underneath and at its ends, so a cut through the body caps it as it does the
    /// rest. Every point rides `bind` and moves by its own swell, with the gut under it.
    /// </summary>
    public void Split(
        ReadOnlySpan<Vector3> path,
        ReadOnlySpan<Vector3> outward,
        ReadOnlySpan<float> widths,
        Bind bind,
        ReadOnlySpan<Vector3> swells,
        Rgba glow,
        Rgba skin,
        Rgba lip,
        Vector2 tint
    )
    {
        var hot = Rgba.FromLinear(
            Mix(glow, Rgba.Hex("#FFF0D8"), 0.4f).ToVector() * 0.85f,
            BoilGloss
        );
        // The walls burn near as hot as the floor's middle: at a third of the glow, ten metres
        // off the split read as a dark cut with a hairline of light down it.
        var deep = Rgba.FromLinear(glow.ToVector() * 0.75f, BoilGloss);
        var n = path.Length;
        var first = positions.Count;
        // Each point's loop round the split, as corners of the glow's and the flesh's own.
        for (var i = 0; i < n; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, n - 1)] - path[Math.Max(i - 1, 0)]);
            var side = Vector3.Normalize(Vector3.Cross(outward[i], along));
            for (var k = 0; k < SplitLoop.Length; k++)
            {
                var (across, up, _) = SplitLoop[k];
                var at = path[i] + (side * across + outward[i] * up) * widths[i];
                for (var own = 0; own < 2; own++)
                {
                    positions.Add(at);
                    normals.Add(up < 0f ? -outward[i] : outward[i]);
                    colours.Add(
                        own == 0 ? (k == SplitMiddle ? hot : deep)
                        : k == SplitLoop.Length - 1 || k == 0 || k == 6 ? skin
                        : lip
                    );
                    uvs.Add(own == 0 ? Vector2.Zero : tint);
                    swelling.Add(swells[i]);
                    AddBind(bind);
                }
            }
        }
        // The corner of point i, loop place k, in the glow's (own 0) or the flesh's (own 1) set.
        int At(int i, int k, int own) =>
            first + (i * SplitLoop.Length + k % SplitLoop.Length) * 2 + own;
        // Bands round the loop, wound out as the loop runs over the top and back under.
        for (var i = 0; i + 1 < n; i++)
        for (var k = 0; k < SplitLoop.Length; k++)
        {
            var own = SplitLoop[k].Glowing && SplitLoop[(k + 1) % SplitLoop.Length].Glowing ? 0 : 1;
            var into = own == 0 ? this.glowing : triangles;
            into.AddRange([
                At(i, k, own),
                At(i + 1, k, own),
                At(i + 1, k + 1, own),
                At(i, k, own),
                At(i + 1, k + 1, own),
                At(i, k + 1, own),
            ]);
        }
        // Its ends closed in flesh, fanned from the corner under it.
        var under = SplitLoop.Length - 1;
        for (var k = 0; k + 2 < SplitLoop.Length; k++)
        {
            triangles.AddRange([At(0, under, 1), At(0, k, 1), At(0, k + 1, 1)]);
            triangles.AddRange([At(n - 1, under, 1), At(n - 1, k + 1, 1), At(n - 1, k, 1)]);
        }
    }

    // Round a split from the skin on one side, over the lip, down the crack's glowing floor, up
    // the other lip to the skin, and back under: (offset across and up in widths, glowing).
    private static readonly (float Across, float Up, bool Glowing)[] SplitLoop =
    [
        (-1.7f, 0f, false),
        (-0.5f, 0.45f, false),
        (-0.45f, 0.1f, true),
        (0f, 0f, true),
        (0.45f, 0.1f, true),
        (0.5f, 0.45f, false),
        (1.7f, 0f, false),
        (0f, -0.4f, false),
    ];

    private const int SplitMiddle = 3;

    /// <summary>The triangles of a split along `points` points.</summary>
    public static int SplitTriangles(int points) => (points - 1) * 8 * 2 + 2 * 6;

    /// <summary>
    /// A flat round spot of `sides` corners lying on a surface facing `normal`, moved by the body's
    /// blend shape as `swell`, the surface under it, moves.
    /// </summary>
    public void Spot(
        Vector3 centre,
        Vector3 normal,
        float radius,
        int sides,
        Rgba colour,
        Bind bind,
        Vector3 swell = default
    )
    {
        var (u, v) = Across(normal);
        var corners = new (Vector3, Rgba)[sides];
        for (var s = 0; s < sides; s++)
        {
            var angle = 2f * MathF.PI * s / sides;
            corners[s] = (centre + (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * radius, colour);
        }
        // Two-sided with no thickness: a closed skin for the cuts, its underside hidden in the cloth.
        var first = positions.Count;
        Face(centre - normal, bind, default, corners);
        Face(centre + normal, bind, default, corners);
        for (var corner = first; corner < positions.Count; corner++)
            swelling[corner] = swell;
    }

    /// <summary>
    /// One flat face: its corners in order round it, wound and lit so it faces away from `inside`.
    /// </summary>
    private void Face(
        Vector3 inside,
        Bind bind,
        Vector2 tint,
        params ReadOnlySpan<(Vector3 At, Rgba Colour)> corners
    )
    {
        var all = new (Vector3 At, Rgba Colour, Bind Bind)[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            all[i] = (corners[i].At, corners[i].Colour, bind);
        Panel(inside, tint, all);
    }

    /// <summary>
    /// One flat face whose corners each ride their own bones, wound and lit so it faces away from
    /// `inside`: a strip laid along cloth that bends, whose neighbouring faces bind a shared
    /// corner alike so they never part.
    /// </summary>
    public void Panel(
        Vector3 inside,
        params ReadOnlySpan<(Vector3 At, Rgba Colour, Bind Bind)> corners
    ) => Panel(inside, default, corners);

    /// <summary>As a panel above, taking the figure's tint its texture coordinates name: hair's, cloth's or skin's.</summary>
    public void Panel(
        Vector3 inside,
        Vector2 tint,
        ReadOnlySpan<(Vector3 At, Rgba Colour, Bind Bind)> corners
    )
    {
        var normal = Winding(corners);
        var centre = Vector3.Zero;
        foreach (var corner in corners)
            centre += corner.At / corners.Length;
        var flip = Vector3.Dot(normal, centre - inside) < 0f;
        AddFace(Vector3.Normalize(flip ? -normal : normal), flip, tint, corners);
    }

    /// <summary>
    /// One flat face wound to face `facing` and lit as if it faced it square, whatever its corners'
    /// own slope: a strip whose corners follow facets that lean every way, lit as the cloth it
    /// lies round rather than as each facet under it.
    /// </summary>
    public void FacingPanel(
        Vector3 facing,
        params ReadOnlySpan<(Vector3 At, Rgba Colour, Bind Bind)> corners
    )
    {
        AddFace(
            Vector3.Normalize(facing),
            Vector3.Dot(Winding(corners), facing) < 0f,
            default,
            corners
        );
    }

    /// <summary>The way a face's corners wind, as long as twice its area.</summary>
    private static Vector3 Winding(ReadOnlySpan<(Vector3 At, Rgba Colour, Bind Bind)> corners)
    {
        var normal = Vector3.Zero;
        for (var i = 1; i + 1 < corners.Length; i++)
            normal += Vector3.Cross(
                corners[i].At - corners[0].At,
                corners[i + 1].At - corners[0].At
            );
        return normal;
    }

    private void AddFace(
        Vector3 normal,
        bool flip,
        Vector2 tint,
        ReadOnlySpan<(Vector3 At, Rgba Colour, Bind Bind)> corners
    )
    {
        var first = positions.Count;
        foreach (var (at, colour, bind) in corners)
        {
            positions.Add(at);
            normals.Add(normal);
            colours.Add(colour);
            // Teeth, claws and spots are the same on everyone; fingers take the skin's tint.
            uvs.Add(tint);
            swelling.Add(Vector3.Zero);
            for (var slot = 0; slot < Skin.Slots; slot++)
            {
                bones.Add(slot < bind.Bones.Length ? bind.Bones[slot] : bind.Bones[0]);
                weights.Add(slot < bind.Weights.Length ? bind.Weights[slot] : 0f);
            }
        }
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            if (flip)
                triangles.AddRange([first, first + i + 1, first + i]);
            else
                triangles.AddRange([first, first + i, first + i + 1]);
        }
    }

    /// <summary>
    /// A thin closed slab laid on the body: its `front` face in `face`, its `back` (the same
    /// corners further in) and the edges between them in `edge`, every corner riding the body's
    /// bones nearest it, or all on `bind` for a rigid piece. Closed, so a cut through the body
    /// caps round it as it does the rest.
    /// </summary>
    public void Slab(
        MeshData mesh,
        Vector2 tint,
        ReadOnlySpan<Vector3> front,
        ReadOnlySpan<Vector3> back,
        Rgba face,
        Rgba edge,
        Bind? bind = null
    )
    {
        var frontMiddle = Vector3.Zero;
        var backMiddle = Vector3.Zero;
        for (var i = 0; i < front.Length; i++)
        {
            frontMiddle += front[i] / front.Length;
            backMiddle += back[i] / back.Length;
        }
        var middle = (frontMiddle + backMiddle) * 0.5f;
        void Face(Vector3 inside, Rgba paint, ReadOnlySpan<Vector3> corners)
        {
            var bound = new (Vector3, Rgba, Bind)[corners.Length];
            for (var i = 0; i < corners.Length; i++)
                bound[i] = (corners[i], paint, bind ?? Bind.Nearest(mesh, corners[i]));
            Panel(inside, tint, bound);
        }
        Face(backMiddle, face, front);
        Face(frontMiddle, edge, back);
        for (var i = 0; i < front.Length; i++)
        {
            var j = (i + 1) % front.Length;
            Face(middle, edge, [front[i], front[j], back[j], back[i]]);
        }
    }

    /// <summary>What <see cref="Slab"/> costs for a face of `corners`.</summary>
    public static int SlabTriangles(int corners) => 2 * (corners - 2) + 2 * corners;

    /// <summary>The body with these laid on: hard pieces drawn with its flesh, eyes with the eyes, boils with its glow.</summary>
    public MeshData AppendTo(MeshData mesh)
    {
        var offset = mesh.VertexCount;
        var added = positions.Count;
        var submeshes = new int[
            Math.Max(
                mesh.Submeshes.Length,
                glowing.Count > 0 ? BodyMaterials.GlowSlot + 1
                    : eyes.Count > 0 ? BodyMaterials.EyesSlot + 1
                    : 0
            )
        ][];
        for (var s = 0; s < submeshes.Length; s++)
            submeshes[s] = s < mesh.Submeshes.Length ? mesh.Submeshes[s] : [];
        submeshes[BodyMaterials.BodySlot] =
        [
            .. submeshes[BodyMaterials.BodySlot],
            .. triangles.Select(index => index + offset),
        ];
        if (glowing.Count > 0)
            submeshes[BodyMaterials.GlowSlot] =
            [
                .. submeshes[BodyMaterials.GlowSlot],
                .. glowing.Select(index => index + offset),
            ];
        if (eyes.Count > 0)
            submeshes[BodyMaterials.EyesSlot] =
            [
                .. submeshes[BodyMaterials.EyesSlot],
                .. eyes.Select(index => index + offset),
            ];
        return mesh with
        {
            Positions = [.. mesh.Positions, .. positions],
            Normals = [.. mesh.Normals, .. normals],
            Uvs = [.. mesh.Uvs, .. uvs],
            Colours = [.. mesh.Colours, .. colours],
            Submeshes = submeshes,
            Skin = mesh.Skin is { } skin
                ? new Skin([.. skin.Bones, .. bones], [.. skin.Weights, .. weights])
                : null,
            BlendShape = mesh.BlendShape is { } shape
                ? shape with
                {
                    PositionDeltas = [.. shape.PositionDeltas, .. swelling],
                    NormalDeltas = [.. shape.NormalDeltas, .. new Vector3[added]],
                }
                : null,
        };
    }

    private static Rgba Mix(Rgba a, Rgba b, float t) =>
        Rgba.FromLinear(
            Vector3.Lerp(a.ToVector(), b.ToVector(), t),
            (a.A + (b.A - a.A) * t) / 255f
        );

    private static (Vector3 U, Vector3 V) Across(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, helper));
        return (u, Vector3.Cross(axis, u));
    }
}

/// <summary>The bones a trimming rides on, with their weights.</summary>
internal readonly record struct Bind(byte[] Bones, float[] Weights)
{
    public static Bind To(int bone) => new([(byte)bone], [1f]);

    /// <summary>The weights of the body's vertex nearest `point`, so a spot moves with its cloth.</summary>
    public static Bind Nearest(MeshData mesh, Vector3 point)
    {
        var best = 0;
        var closest = float.MaxValue;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var distance = Vector3.DistanceSquared(mesh.Positions[v], point);
            if (distance < closest)
                (best, closest) = (v, distance);
        }
        return Of(mesh, best);
    }

    /// <summary>The weights of the body's `vertex`.</summary>
    public static Bind Of(MeshData mesh, int vertex)
    {
        var skin = mesh.Skin!;
        return new(
            skin.Bones.AsSpan(vertex * Skin.Slots, Skin.Slots).ToArray(),
            skin.Weights.AsSpan(vertex * Skin.Slots, Skin.Slots).ToArray()
        );
    }
}
