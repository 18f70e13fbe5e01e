/*
 * Bakes small shapes and checks the colours, alphas and normals that come out. Most tests follow
 * one path: paint a Shape, mesh it with SurfaceNets, pass both to Baker, then read vertices near
 * chosen points. Where two bakes are compared, one setting or material property differs between
 * them. Occlusion is often turned off or given a short reach, so that the effect under test is the
 * one that shows.
 */
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class BakerTests
{
    /// <summary>
    /// Comes out as 200/255, about 0.784, in each channel when nothing shades it. The channels are
    /// equal, so a tint shows as a difference between them.
    /// </summary>
    private static readonly Material Grey = new("grey", new Rgba(200, 200, 200));

    /// <summary>
    /// Reads the red channel of the vertex closest to the point, with no blending, so a sample is
    /// only as exact as the mesh is fine. Red stands for brightness here because the paints read
    /// this way are grey or compared with themselves.
    /// </summary>
    private static float Brightness(MeshData mesh, Vector3 near)
    {
        var nearest = 0;
        for (var v = 1; v < mesh.VertexCount; v++)
            if (
                Vector3.DistanceSquared(mesh.Positions[v], near)
                < Vector3.DistanceSquared(mesh.Positions[nearest], near)
            )
                nearest = v;
        return mesh.Colours[nearest].ToVector().X;
    }

    [Fact]
    public void A_crease_comes_out_darker_than_an_open_face()
    {
        // An L of two slabs: the inside corner is crowded, the outer top is open.
        var shape = Shape
            .Box(new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.05f, 0.3f))
            .Union(Shape.Box(new Vector3(-0.25f, 0.3f, 0), new Vector3(0.05f, 0.3f, 0.3f)))
            .Paint(Grey);
        // The floor's top is at y = 0.1 and the wall's inner face at x = -0.2, so the crease runs
        // through (-0.2, 0.1).
        var mesh = Baker.Bake(
            shape,
            SurfaceNets.Mesh(shape, 0.02f),
            new BakeSettings { OcclusionReach = 0.1f }
        );

        // The open sample is 40 cm from the wall, four times the occlusion's reach.
        Assert.True(
            Brightness(mesh, new Vector3(-0.2f, 0.1f, 0))
                < Brightness(mesh, new Vector3(0.2f, 0.1f, 0)) - 0.1f
        );
    }

    [Fact]
    public void A_surface_taking_part_of_the_occlusion_keeps_more_light_in_its_crease_alone()
    {
        // Shape, cell size and settings are the same for both paints, so a difference between the
        // results comes from the material.
        MeshData Baked(Material paint)
        {
            var shape = Shape
                .Box(new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.05f, 0.3f))
                .Union(Shape.Box(new Vector3(-0.25f, 0.3f, 0), new Vector3(0.05f, 0.3f, 0.3f)))
                .Paint(paint);
            return Baker.Bake(
                shape,
                SurfaceNets.Mesh(shape, 0.02f),
                new BakeSettings { OcclusionReach = 0.1f }
            );
        }
        var full = Baked(Grey);
        var part = Baked(Grey with { Occlusion = 0.4f });
        var (crease, open) = (new Vector3(-0.2f, 0.1f, 0), new Vector3(0.2f, 0.1f, 0));

        // The crease must gain light with the smaller share, yet stay darker than the open face:
        // the occlusion is reduced, not switched off.
        Assert.True(Brightness(part, crease) > Brightness(full, crease) + 0.05f);
        Assert.True(Brightness(part, crease) < Brightness(part, open));
        // Where nothing crowds the surface the share has nothing to act on.
        Assert.Equal(Brightness(full, open), Brightness(part, open), 0.02f);
    }

    [Fact]
    public void Patches_lay_each_tone_over_part_of_the_surface_and_leave_the_rest_as_painted()
    {
        var camouflage = Grey with
        {
            Patches =
            [
                new(new Rgba(255, 0, 0), 0.45f, 0.06f, 1, 0.06f),
                new(new Rgba(0, 0, 255), 0.45f, 0.06f, 2, 0.06f),
            ],
        };
        var shape = Shape.Box(Vector3.Zero, new Vector3(0.5f, 0.02f, 0.5f)).Paint(camouflage);
        // The reach is kept to a centimetre so that shade does not blur the tones being counted.
        var mesh = Baker.Bake(
            shape,
            SurfaceNets.Mesh(shape, 0.01f),
            new BakeSettings { OcclusionReach = 0.01f }
        );

        var colours = mesh.Colours.Select(c => c.ToVector()).ToList();
        // A share of the vertices, not of the area.
        float Share(Func<Vector3, bool> tone) => colours.Count(tone) / (float)colours.Count;
        // Pure red clears both margins by a wide way, while grey has no difference at all between
        // its channels. Blends between tones may fall in none of the three counts, so the shares
        // need not add up to one.
        var red = Share(c => c.X > c.Y + 0.3f && c.X > c.Z + 0.3f);
        var blue = Share(c => c.Z > c.X + 0.3f && c.Z > c.Y + 0.3f);
        var grey = Share(c => MathF.Abs(c.X - c.Z) < 0.02f && MathF.Abs(c.X - c.Y) < 0.02f);
        Assert.True(red > 0.05f, $"red took {red:P0}");
        Assert.True(blue > 0.05f, $"blue took {blue:P0}");
        // The second tone must not cover what the first left: a fifth of the vertices have to keep
        // the base paint.
        Assert.True(grey > 0.2f, $"the grey kept {grey:P0}");
    }

    [Fact]
    public void Hollows_take_their_colour_in_the_crease_and_leave_the_open_face_grey()
    {
        var reddening = Grey with { Hollows = new Rgba(255, 80, 80), HollowAmount = 1f };
        var shape = Shape
            .Box(new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.05f, 0.3f))
            .Union(Shape.Box(new Vector3(-0.25f, 0.3f, 0), new Vector3(0.05f, 0.3f, 0.3f)))
            .Paint(reddening);
        var mesh = Baker.Bake(
            shape,
            SurfaceNets.Mesh(shape, 0.02f),
            new BakeSettings { OcclusionReach = 0.1f }
        );

        // Gives the whole colour of the nearest vertex, since the test compares its channels and
        // brightness alone would hide the tint.
        Vector3 ColourNear(Vector3 near) =>
            mesh.Colours[
                    Enumerable
                        .Range(0, mesh.VertexCount)
                        .MinBy(v => Vector3.DistanceSquared(mesh.Positions[v], near))
                ]
                .ToVector();
        var crease = ColourNear(new Vector3(-0.2f, 0.1f, 0));
        var open = ColourNear(new Vector3(0.2f, 0.1f, 0));
        // Plain shade darkens the channels of a grey alike, so red standing above green can only
        // come from the hollow colour.
        Assert.True(crease.X > crease.Y + 0.05f, $"the crease stayed grey: {crease}");
        Assert.True(MathF.Abs(open.X - open.Y) < 0.01f, $"the open face took the hollows: {open}");
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_shade_under_an_overhang_takes_the_hollow_colour_only_as_far_as_the_overhang_lets(
        float hollowsBeneath,
        bool reddened
    )
    {
        // A wall with a shelf jutting out over it, as a brim stands over a brow.
        var reddening = Grey with
        {
            Hollows = new Rgba(255, 80, 80),
            HollowAmount = 1f,
        };
        // The setting is on the overhang's paint, while the colour it lets through belongs to the
        // wall beneath.
        var shelf = Grey with { HollowsBeneath = hollowsBeneath };
        // The wall's face is at x = 0.05 and the shelf juts out from it, its underside at y =
        // 0.41.
        var shape = Shape
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.05f, 0.3f, 0.3f))
            .Paint(reddening)
            .Union(
                Shape.Box(new Vector3(0.15f, 0.42f, 0), new Vector3(0.1f, 0.01f, 0.3f)).Paint(shelf)
            );
        var mesh = Baker.Bake(
            shape,
            SurfaceNets.Mesh(shape, 0.01f),
            new BakeSettings { OcclusionReach = 0.1f }
        );

        // Two centimetres below the shelf's underside, on the wall's face and well within the
        // occlusion's reach.
        var under = mesh.Colours[
                Enumerable
                    .Range(0, mesh.VertexCount)
                    .MinBy(v => Vector3.DistanceSquared(mesh.Positions[v], new(0.05f, 0.39f, 0)))
            ]
            .ToVector();
        // Unshaded grey would read about 0.78. Without this check the case that expects no
        // reddening would also pass if the shelf cast no shade at all.
        Assert.True(under.X < 0.7f, $"nothing shaded the wall under the shelf: {under}");
        Assert.Equal(reddened, under.X > under.Y + 0.05f);
    }

    [Fact]
    public void Soil_darkens_a_garment_from_its_lower_edge_and_leaves_the_top_clean()
    {
        // A tall post, soiled up to a line a third of the way up.
        var soiled = Grey with
        {
            Soil = new Rgba(40, 30, 20),
            SoilLine = 0.3f,
            SoilFade = 0.1f,
        };
        var shape = Shape
            .Box(new Vector3(0, 0.45f, 0), new Vector3(0.1f, 0.45f, 0.1f))
            .Paint(soiled);
        // With occlusion off, the soil is the one thing left that can darken the post.
        var mesh = Baker.Bake(
            shape,
            SurfaceNets.Mesh(shape, 0.02f),
            new BakeSettings { OcclusionStrength = 0f }
        );

        var foot = Brightness(mesh, new Vector3(0.1f, 0.05f, 0));
        var top = Brightness(mesh, new Vector3(0.1f, 0.8f, 0));
        Assert.True(foot < top * 0.5f, $"the foot came out {foot} against the top's {top}");
        // The top is held to the paint's own value, so a faint stain reaching that high fails as
        // well.
        Assert.Equal(Grey.Colour.ToVector().X, top, 0.02f);
    }

    [Fact]
    public void Creases_darken_the_cloth_along_the_lines_of_its_folds_and_nowhere_else()
    {
        // A flat panel, painted as if folded across every 8 cm though its shape stays flat.
        var folds = Folds.Across(Vector3.UnitY, 0.08f, 0.01f, seed: 3);
        var creased = Grey with { Creases = folds, CreaseShade = 0.5f };
        var shape = Shape
            .Box(new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.4f, 0.01f))
            .Paint(creased);
        var mesh = Baker.Bake(
            shape,
            SurfaceNets.Mesh(shape, 0.01f),
            new BakeSettings { OcclusionStrength = 0f }
        );

        // Keeps the flat side that faces -Z, leaving out the rim and the back.
        var front = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Normals[v].Z < -0.9f)
            .ToList();
        // The greatest offset is taken as the bottom of a crease and the least as the top of a
        // roll.
        var deepest = front.MaxBy(v => folds.Offset(mesh.Positions[v]));
        var highest = front.MinBy(v => folds.Offset(mesh.Positions[v]));
        var grey = Grey.Colour.ToVector().X;
        // The bound is about 0.51 against the paint's 0.784.
        Assert.True(mesh.Colours[deepest].ToVector().X < grey * 0.65f, "the crease is dark");
        Assert.True(mesh.Colours[highest].ToVector().X >= grey, "the roll is not");
    }

    [Fact]
    public void Drawn_creases_keep_their_dark_through_a_draped_clothes_smoothing()
    {
        var folds = Folds.Across(Vector3.UnitY, 0.08f, 0.01f, seed: 3);
        // Bakes the same draped cloth with the creases drawn or not, and returns the darkest red
        // channel on its -Z side.
        float Deepest(bool drawn)
        {
            var cloth = Grey with
            {
                Creases = folds,
                CreaseShade = 0.5f,
                Drape = 8,
                Rounded = 1f,
                CreasesDrawn = drawn,
            };
            var shape = Shape
                .Box(new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.4f, 0.01f))
                .Paint(cloth);
            // Smoothing is what could wash the creases out, so both bakes have it on.
            var mesh = Baker.Bake(
                shape,
                SurfaceNets.Mesh(shape, 0.01f),
                new BakeSettings { OcclusionStrength = 0f, Smoothing = 2 }
            );
            return Enumerable
                .Range(0, mesh.VertexCount)
                .Where(v => mesh.Normals[v].Z < -0.9f)
                .Min(v => mesh.Colours[v].ToVector().X);
        }

        var smoothed = Deepest(false);
        var drawn = Deepest(true);
        // The first check compares the two bakes; the second holds the drawn crease to a fixed
        // depth, about 0.55, so it cannot pass merely because the other bake came out pale.
        Assert.True(drawn < smoothed - 0.1f, $"drawn {drawn}, smoothed with the light {smoothed}");
        Assert.True(drawn < Grey.Colour.ToVector().X * 0.7f, $"drawn {drawn}");
    }

    [Fact]
    public void A_shadow_keeps_its_cool_dark_through_a_draped_clothes_smoothing_and_leaves_the_rest_lit()
    {
        // A draped panel with a shadow 16 cm across laid over a blot of paint.
        var centre = new Vector3(0, 0.4f, 0.01f);
        // Stain and shadow share a centre and size, so the sample at the heart lies in both.
        var cloth = Grey with
        {
            Drape = 8,
            Rounded = 1f,
            Stains =
            [
                new Stain(
                    centre,
                    new Vector3(0.08f),
                    new Rgba(120, 120, 120),
                    0.02f,
                    new Noise(1, 0.05f, 0f)
                ),
            ],
            Shadows =
            [
                new Stain(
                    centre,
                    new Vector3(0.08f),
                    new Rgba(128, 140, 166),
                    0.03f,
                    new Noise(2, 0.05f, 0f)
                ),
            ],
        };
        var shape = Shape.Box(new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.4f, 0.01f)).Paint(cloth);
        var mesh = Baker.Bake(
            shape,
            SurfaceNets.Mesh(shape, 0.01f),
            new BakeSettings { OcclusionStrength = 0f, Smoothing = 2 }
        );

        var heart = Nearest(mesh, centre);
        // 25 cm to the side, well beyond the 8 cm half width and its fade, yet still on the panel.
        var clear = Nearest(mesh, centre + new Vector3(0.25f, 0, 0));
        var painted = 120f / 255f;
        // The paint gives 120/255 = 0.47 and the shadow multiplies it by 128/255 = 0.50, for about
        // 0.24 in red. Dividing by the paint leaves the shadow's share alone.
        var dark = mesh.Colours[heart].ToVector();
        // The shadow's share of the light, over the paint under it, not spread out to nothing.
        Assert.InRange(dark.X / painted, 0.45f, 0.56f);
        // Blue is 0.47 × 166/255, about 0.31, some 0.07 above red.
        Assert.True(dark.Z > dark.X + 0.05f, $"a cool shade, not a grey one: {dark}");
        Assert.InRange(mesh.Colours[clear].ToVector().X, Grey.Colour.ToVector().X - 0.02f, 1f);
    }

    /// <summary>
    /// Looks only among vertices facing +Z, because the panel is thin and its rim or back could
    /// otherwise be picked. With no such vertex MinBy throws.
    /// </summary>
    private static int Nearest(MeshData mesh, Vector3 near) =>
        Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Normals[v].Z > 0.9f)
            .MinBy(v => Vector3.DistanceSquared(mesh.Positions[v], near));

    /// <summary>A slab crowded with posts of every kind of join, and parts far off to either side.</summary>
    private static Shape Crowded()
    {
        var shape = Shape.Box(Vector3.Zero, new Vector3(0.5f, 0.04f, 0.2f), 0.01f);
        // Nine posts from x = -0.4 to 0.4, leaning further along Z as i grows.
        for (var i = 0; i < 9; i++)
        {
            var x = -0.4f + i * 0.1f;
            var post = Shape.Capsule(
                new Vector3(x, 0, 0),
                new Vector3(x + 0.03f, 0.2f, 0.02f * i),
                0.025f
            );
            // The remainder picks the join, three posts to each: a smooth union, a plain union
            // with a displaced surface, or a smooth cut followed by a union. Each can bend the
            // field near it differently, so a shortcut that skips parts is tried on all of them.
            shape = (i % 3) switch
            {
                0 => shape.SmoothUnion(post, 0.03f),
                1 => shape.Union(post.Displace(new Noise(i, 0.05f, 0.004f))),
                _ => shape
                    .SmoothSubtract(Shape.Sphere(new Vector3(x, 0.04f, 0.12f), 0.05f), 0.02f)
                    .Union(post),
            };
        }
        // These lie metres from most of the slab, so they are parts a local reading can leave out
        // there. They are painted together with the rest, which makes grey the expected colour
        // everywhere.
        return shape
            .Union(Shape.Sphere(new Vector3(-2f, 0, 0), 0.3f))
            .Union(Shape.Box(new Vector3(2f, 0.5f, 0), new Vector3(0.3f)))
            .Paint(Grey);
    }

    [Fact]
    public void Light_and_normals_read_only_nearby_parts_yet_match_the_whole_field()
    {
        var shape = Crowded();
        var settings = new BakeSettings { OcclusionReach = 0.08f, OcclusionStrength = 1f };

        var mesh = Baker.Bake(shape, SurfaceNets.Mesh(shape, 0.01f), settings);

        var grey = Grey.Colour.ToVector();
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            var normal = shape.Gradient(p);
            // A dot product of 0.999 allows about two and a half degrees between the normals.
            Assert.True(Vector3.Dot(mesh.Normals[v], normal) > 0.999f, $"normal at {p}");
            // Shade is read on the surface, where the vertex would lie were it exactly on it.
            var onSurface = p - normal * shape.Distance(p);
            // Worked out from the whole shape, as the reference for what the bake stored.
            var shade = Baker.Occlusion(shape, onSurface, normal, settings.OcclusionReach);
            // One step either way in the byte absorbs rounding.
            Assert.InRange(
                mesh.Colours[v].R,
                Rgba.FromLinear(grey * shade).R - 1,
                Rgba.FromLinear(grey * shade).R + 1
            );
        }
    }

    [Fact]
    public void A_blend_shape_walks_each_vertex_as_far_as_the_whole_target_field_takes_it()
    {
        var shape = Crowded();
        // The target is the same shape with its surface moved out by 2 cm, so each vertex starts
        // inside it.
        var swollen = new BlendTarget("swell", shape.Inflate(0.02f));
        var mesh = Baker.Bake(shape, SurfaceNets.Mesh(shape, 0.01f), new BakeSettings());

        var blend = BlendShapes.Toward(mesh, swollen);

        for (var v = 0; v < mesh.VertexCount; v++)
        {
            // The same four steps down the whole field, which reads every part there is; in a
            // crease the walk is touchy, so a rounding's worth at the start shows as a little more.
            var walked = mesh.Positions[v];
            // Each step moves by the signed distance along the gradient. On a flat face the
            // distance is -0.02, so subtracting it goes 2 cm outward and lands at once; near joins
            // the later steps correct what the first missed.
            for (var step = 0; step < 4; step++)
                walked -= swollen.Shape.Distance(walked) * swollen.Shape.Gradient(walked);
            // The deltas are offsets from the baked position, not positions themselves.
            var moved = mesh.Positions[v] + blend.PositionDeltas[v];
            Assert.True(Vector3.Distance(moved, walked) < 5e-4f, $"vertex at {mesh.Positions[v]}");
        }
    }

    [Fact]
    public void A_blend_shape_toward_the_models_own_shape_leaves_its_smoothed_normals_be()
    {
        // Draped too, so the cloth's further passes must be matched as well as the bake's.
        var shape = Crowded().Paint(Grey with { Name = "draped", Drape = 3 });
        var settings = new BakeSettings { Smoothing = 2, SurfaceNormals = 1f };
        var mesh = Baker.Bake(shape, SurfaceNets.Mesh(shape, 0.01f), settings);

        // Smoothing and surface normals must be those of the bake. Otherwise the deltas would hold
        // the gap between two ways of making normals, though the shape has not changed.
        var blend = BlendShapes.Toward(
            mesh,
            new BlendTarget("same", shape),
            settings.SurfaceNormals,
            smoothing: settings.Smoothing
        );

        // Nearly all: in a crease a vertex's walk onto the surface moves it a little.
        var turns = blend.NormalDeltas.Select(delta => delta.Length()).Order().ToArray();
        // The lengths are sorted, so the index at 99/100 reads the 99th percentile: entry 990 of
        // 1000. The mean and this bound together allow a few odd vertices but no general turn.
        Assert.True(turns.Average() < 0.005f, $"mean {turns.Average()}");
        Assert.True(
            turns[turns.Length * 99 / 100] < 0.02f,
            $"99th {turns[turns.Length * 99 / 100]}"
        );
    }

    [Theory]
    // A broad swell keeps the normal read across its reach, which follows its round and not
    // the lumps on it; a limb that curves away within the reach keeps the bake's smoothing.
    [InlineData(0.4f, true)]
    [InlineData(0.03f, false)]
    public void A_normal_read_across_a_reach_follows_a_broad_swells_round_and_leaves_a_limbs_be(
        float radius,
        bool kept
    )
    {
        var centre = new Vector3(0, radius, 0);
        // The fine noise roughens the sphere, so following the surface closely gives normals that
        // stray from the true round.
        var lumpy = Shape.Sphere(centre, radius).Displace(new Noise(5, 0.03f, 0.001f));
        var settings = new BakeSettings { Smoothing = 3 };
        // Both bakes go through the same meshing and simplifying and differ only in the material.
        MeshData Baked(Material material)
        {
            var shape = lumpy.Paint(material);
            return Baker.Bake(
                shape,
                Simplifier.Simplify(SurfaceNets.Mesh(shape, 0.01f), 600),
                settings
            );
        }
        var plain = Baked(Grey);
        // The reach of 5 cm is an eighth of the broad radius but longer than the limb's 3 cm.
        var read = Baked(Grey with { NormalReach = 0.05f });

        // The angle in degrees between a vertex's normal and the direction out from the sphere's
        // centre. The clamp is needed because rounding can push the dot product just past 1, where
        // Acos gives NaN.
        float Off(MeshData mesh, int v) =>
            MathF.Acos(
                Math.Clamp(
                    Vector3.Dot(mesh.Normals[v], Vector3.Normalize(mesh.Positions[v] - centre)),
                    -1f,
                    1f
                )
            )
            * 180f
            / MathF.PI;
        // Sorted so that the entry nine tenths of the way up can be read, which leaves the worst
        // tenth of the vertices out of the comparison.
        var offRead = Enumerable.Range(0, read.VertexCount).Select(v => Off(read, v)).Order();
        var offPlain = Enumerable.Range(0, plain.VertexCount).Select(v => Off(plain, v)).Order();
        var (readWorst, plainWorst) = (
            offRead.ElementAt(read.VertexCount * 9 / 10),
            offPlain.ElementAt(plain.VertexCount * 9 / 10)
        );
        // On the swell the error must fall by two fifths at least; on the limb the two bakes must
        // agree to half a degree.
        if (kept)
            Assert.True(readWorst < plainWorst * 0.6f, $"read {readWorst}, smoothed {plainWorst}");
        else
            Assert.Equal(plainWorst, readWorst, 0.5f);
    }

    [Fact]
    public void Smoothing_spreads_the_dark_of_a_crease_but_keeps_it_and_the_paint()
    {
        var red = new Material("red", new Rgba(200, 40, 40));
        var shape = Shape
            .Box(new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.05f, 0.3f))
            .Paint(Grey)
            .Union(
                Shape.Box(new Vector3(-0.25f, 0.3f, 0), new Vector3(0.05f, 0.3f, 0.3f)).Paint(red)
            );
        // Meshed once and given to both bakes, so that smoothing is the only difference between
        // them.
        var surface = SurfaceNets.Mesh(shape, 0.02f);
        var sharp = Baker.Bake(shape, surface, new BakeSettings { OcclusionReach = 0.1f });
        var smooth = Baker.Bake(
            shape,
            surface,
            new BakeSettings { OcclusionReach = 0.1f, Smoothing = 3 }
        );

        // The first check shows the shade was spread; the next shows that the crease is still
        // darker than the open floor, by a smaller margin than an unsmoothed bake is held to.
        Assert.True(SteepestStep(smooth) < SteepestStep(sharp) * 0.8f);
        Assert.True(
            Brightness(smooth, new Vector3(-0.2f, 0.1f, 0))
                < Brightness(smooth, new Vector3(0.2f, 0.1f, 0)) - 0.05f
        );
        // Light is smoothed, not colour: the red wall stays as red as it was.
        var wall = new Vector3(-0.2f, 0.16f, 0);
        // The last argument is a number of decimal places, not a tolerance. The red paint's ratio
        // is 40/200 = 0.2 and grey's is 1, so grey bleeding into the wall would show.
        Assert.Equal(Hue(sharp, wall), Hue(smooth, wall), 1);
    }

    /// <summary>
    /// The largest jump in red between two corners joined by a triangle's edge. Wrapping with % 3
    /// takes in the closing edge, from corner 2 back to 0; an edge shared by two triangles is
    /// simply measured twice.
    /// </summary>
    private static float SteepestStep(MeshData mesh)
    {
        var steepest = 0f;
        foreach (var triangles in mesh.Submeshes)
            for (var t = 0; t < triangles.Length; t += 3)
            for (var corner = 0; corner < 3; corner++)
            {
                var a = mesh.Colours[triangles[t + corner]].ToVector().X;
                var b = mesh.Colours[triangles[t + (corner + 1) % 3]].ToVector().X;
                steepest = MathF.Max(steepest, MathF.Abs(a - b));
            }
        return steepest;
    }

    /// <summary>
    /// Green over red at the nearest vertex. Shade that scales both channels alike cancels out, so
    /// the ratio tells the paint whatever the light; it needs a paint with some red in it.
    /// </summary>
    private static float Hue(MeshData mesh, Vector3 near)
    {
        var nearest = 0;
        for (var v = 1; v < mesh.VertexCount; v++)
            if (
                Vector3.DistanceSquared(mesh.Positions[v], near)
                < Vector3.DistanceSquared(mesh.Positions[nearest], near)
            )
                nearest = v;
        var colour = mesh.Colours[nearest].ToVector();
        return colour.Y / colour.X;
    }

    [Fact]
    public void The_sun_casts_a_baked_shadow_under_a_block()
    {
        // The ground's top is at y = 0.05 and the block floats from 0.3 to 0.7, so there is open
        // space between them for the shadow to fall through.
        var ground = Shape.Box(Vector3.Zero, new Vector3(1f, 0.05f, 1f));
        var block = Shape.Box(new Vector3(0, 0.5f, 0), new Vector3(0.2f));
        var scene = ground.Union(block).Paint(Grey);
        var sun = new Sunlight(Vector3.UnitY, new Vector3(0.8f), new Vector3(0.2f));

        var mesh = Baker.Bake(
            scene,
            SurfaceNets.Mesh(scene, 0.04f),
            new BakeSettings { Sun = sun }
        );

        // The first sample is under the block's middle; the second is 60 cm beyond its sides on
        // both axes, with nothing overhead.
        Assert.True(Brightness(mesh, new Vector3(0, 0.05f, 0)) < 0.4f);
        Assert.True(Brightness(mesh, new Vector3(0.8f, 0.05f, 0.8f)) > 0.6f);
    }

    [Fact]
    public void Glowing_parts_go_to_their_own_submesh_with_glow_in_alpha_and_normals_point_out()
    {
        var eye = new Material("eye", Rgba.Hex("#FFD23A")) { Glow = 1f, Submesh = 1 };
        // The eye is centred on the head's surface, so half of it stands out and the seam between
        // the two materials crosses the mesh.
        var head = Shape
            .Sphere(Vector3.Zero, 0.1f)
            .Paint(Grey)
            .Union(Shape.Sphere(new Vector3(0, 0, 0.1f), 0.03f).Paint(eye));

        var mesh = Baker.Bake(head, SurfaceNets.Mesh(head, 0.005f), new BakeSettings());

        Assert.Equal(2, mesh.Submeshes.Length);
        // A glow of 1 fills the alpha byte and none leaves it empty. Checking by index also shows
        // that no triangle borrows a corner from the other material.
        Assert.All(mesh.Submeshes[1], i => Assert.Equal(255, mesh.Colours[i].A));
        Assert.All(mesh.Submeshes[0], i => Assert.Equal(0, mesh.Colours[i].A));
        // Parting the mesh by material must not leave a gap along the seam.
        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        for (var v = 0; v < mesh.VertexCount; v++)
            Assert.True(Vector3.Dot(mesh.Normals[v], head.Gradient(mesh.Positions[v])) > 0.99f);
    }

    /// <summary>
    /// The baked alpha is 0.6 × 255 = 153, and the engine gets the remainder, 1 - 153/255 = 0.4. In
    /// the last case glow takes the alpha over from gloss: 255 is baked and the engine reads 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 1f)]
    [InlineData(0.6f, 0f, 153, 0.4f)]
    [InlineData(0.6f, 1f, 255, 0f)]
    public void Gloss_rides_in_the_alpha_where_nothing_glows_and_the_engine_reads_it_as_how_matte(
        float gloss,
        float glow,
        int bakedAlpha,
        float engineAlpha
    )
    {
        var shape = Shape
            .Sphere(Vector3.Zero, 0.1f)
            .Paint(new Material("wet", new Rgba(200, 200, 200)) { Gloss = gloss, Glow = glow });
        var mesh = Baker.Bake(shape, SurfaceNets.Mesh(shape, 0.02f), new BakeSettings());

        Assert.All(mesh.Colours, c => Assert.Equal(bakedAlpha, c.A));
        // The turning round happens in ToMesh, so the baked colours and the engine's must be
        // checked apart.
        Assert.All(mesh.ToMesh("wet").Colors!, c => Assert.Equal(engineAlpha, c.A, 0.01f));
    }

    [Fact]
    public void A_stain_is_solid_at_its_heart_clean_past_its_rim_and_soft_across_it()
    {
        // A wall with a blot 10 cm across, its rim fading over 4 cm: vertices 2 cm apart must
        // land part way through the fade, or the blot's edge follows the triangles.
        var stained = Grey with
        {
            Stains =
            [
                new Stain(
                    new Vector3(0, 0.3f, 0.05f),
                    new Vector3(0.1f),
                    new Rgba(90, 10, 16),
                    0.04f,
                    new Noise(1, 0.05f, 0f)
                ),
            ],
        };
        // The wall's front is at z = 0.05, the plane the stain is centred on.
        var shape = Shape
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.3f, 0.3f, 0.05f))
            .Paint(stained);
        var mesh = Baker.Bake(
            shape,
            SurfaceNets.Mesh(shape, 0.02f),
            new BakeSettings { OcclusionStrength = 0f }
        );

        // The stain's paint is 90/255, about 0.35, and the wall's 200/255, about 0.78; the two
        // ranges below are set around these.
        var heart = Brightness(mesh, new Vector3(0, 0.3f, 0.05f));
        var clean = Brightness(mesh, new Vector3(0.2f, 0.3f, 0.05f));
        Assert.InRange(heart, 0.3f, 0.4f);
        Assert.InRange(clean, 0.75f, 0.8f);
        // Counts vertices near the front face whose shade is at least 0.1 from both ends, roughly
        // 0.45 to 0.68. A hard edge would leave next to none.
        var halfway = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Positions[v].Z > 0.04f)
            .Count(v =>
                mesh.Colours[v].ToVector().X is var x && x > heart + 0.1f && x < clean - 0.1f
            );
        Assert.True(
            halfway >= 12,
            $"only {halfway} vertices on the stain's rim took a shade between"
        );
    }
}
