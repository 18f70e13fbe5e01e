/*
 * Checks DetailMap.Apply, which gives a mesh a texture of ratios that multiply the paint blended
 * from a triangle's corners. The map is read in two halves of equal width: ratios on the left, and
 * on the right, at the same place, an alpha of zero where no chart covers the texel. Paint is
 * judged on a small slab laid by hand, where the true colour at a point is known. Charts, seams,
 * severing, repeat runs and the file format are judged on the proof figure, built once by the
 * fixture and shared, so tests must only read it.
 */
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

/// <summary>The proof figure painted for a detail map and given one: a couple of seconds.</summary>
public sealed class DetailedFigureFixture
{
    public ModelRecipe Recipe { get; } =
        ProofFigure.Recipe(seed: 7) with
        {
            Bake = new BakeSettings { TintCoordinates = true, Smoothing = 2 },
        };

    /// <summary>
    /// Static so that the repeat run can apply exactly these settings again. Of the 256 texels
    /// across, the left 128 hold ratios.
    /// </summary>
    public static readonly DetailSettings Settings = new()
    {
        Width = 256,
        Height = 256,
        Denser = [new(new Vector3(0, 1.64f, 0.05f), 0.16f, 2f)],
    };

    public MeshData Plain { get; }

    public MeshData Detailed { get; }

    public DetailedFigureFixture()
    {
        // Plain comes first because Detailed is made from it. Both are kept, since the seam test
        // compares them corner by corner.
        Plain = ModelBuilder.Build(Recipe);
        Detailed = DetailMap.Apply(Plain, Recipe.Shape, Settings);
    }
}

/// <summary>
/// xUnit makes a new instance of this class for each test but hands them all one fixture, so a
/// change to its meshes would leak from test to test.
/// </summary>
public sealed class DetailMapTests(DetailedFigureFixture figure)
    : IClassFixture<DetailedFigureFixture>
{
    /// <summary>
    /// Pale and Dark are greys with three equal channels, which lets TopPaint compare red alone. A
    /// tinted colour here would leave its green and blue unchecked.
    /// </summary>
    private static readonly Material Pale = new("pale", Rgba.Hex("#D8D8D8"));
    private static readonly Material Dark = new("dark", Rgba.Hex("#303030"));
    private static readonly Material Tan = new("tan", Rgba.Hex("#C8A07A"));

    // The wound in a submesh of its own, so its caps can be told from the skin round them.
    private static readonly Material Wound = ProofFigure.Stump with { Submesh = 2 };

    /// <summary>
    /// The top of a slab 40 cm square, painted pale on one side of x = 0 and dark on the other,
    /// laid by hand in a few large triangles, the middle column of them across the line, their
    /// corners painted as a bake paints them.
    /// </summary>
    private static (MeshData Plain, MeshData Detailed) Slab(
        Material left,
        Material right,
        Vector3? corners = null
    )
    {
        var shape = Shape
            .Box(new Vector3(-0.1f, 0f, 0f), new Vector3(0.1f, 0.05f, 0.2f))
            .Paint(left)
            .Union(
                Shape.Box(new Vector3(0.1f, 0f, 0f), new Vector3(0.1f, 0.05f, 0.2f)).Paint(right)
            );
        // No column stands at x = 0: the middle one runs from -0.07 to 0.06, so its triangles have
        // pale corners on one side and dark on the other. The outer corners stop 1 cm short of the
        // slab's edge.
        float[] columns = [-0.19f, -0.07f, 0.06f, 0.19f];
        float[] rows = [-0.19f, -0.06f, 0.07f, 0.19f];
        var positions = new List<Vector3>();
        foreach (var z in rows)
        foreach (var x in columns)
            positions.Add(new Vector3(x, 0.05f, z));
        var triangles = new List<int>();
        for (var r = 0; r < rows.Length - 1; r++)
        for (var c = 0; c < columns.Length - 1; c++)
        {
            // The corner's index in a grid laid row by row, four to a row: row 1, column 2 gives
            // 6, and the cell's triangles are (6, 10, 7) and (7, 10, 11).
            var at = r * columns.Length + c;
            // Wound to face up, as cross(b - a, c - a) must.
            triangles.AddRange([at, at + columns.Length, at + 1]);
            triangles.AddRange([at + 1, at + columns.Length, at + columns.Length + 1]);
        }
        var plain = new MeshData
        {
            Positions = [.. positions],
            Normals = [.. positions.Select(_ => Vector3.UnitY)],
            Uvs = new Vector2[positions.Count],
            Colours = [.. positions.Select(p => p.X < 0f ? left.Colour : right.Colour)],
            Submeshes =
            [
                [.. triangles],
            ],
            Paints =
            [
                .. positions.Select(p => corners ?? (p.X < 0f ? left : right).Colour.ToVector()),
            ],
        };
        // The shape carries the true paint and the mesh only its corners' paint, so the map has to
        // make up the difference. Passing `corners` widens that difference by giving every vertex
        // one paint unrelated to the shape's.
        return (
            plain,
            DetailMap.Apply(plain, shape, new DetailSettings { Width = 128, Height = 128 })
        );
    }

    [Fact]
    public void Paint_that_is_flat_across_every_triangle_leaves_the_map_at_one()
    {
        var (_, detailed) = Slab(Pale, Pale);

        var map = detailed.Detail!;
        var charted = 0;
        for (var y = 0; y < map.Height; y++)
        for (var x = 0; x < map.Width / 2; x++)
        {
            // Texels outside the charts are skipped, as no triangle draws from them.
            if (map[x + map.Width / 2, y].A == 0)
                continue;
            charted++;
            var texel = map[x, y];
            Assert.All(
                new[] { texel.R, texel.G, texel.B },
                root => Assert.InRange(root, DetailMap.One - 1, DetailMap.One + 1)
            );
        }
        // Without a floor on the count, a map with no charts at all would pass. The ratio half has
        // 64 x 128 = 8192 texels.
        Assert.True(charted > 1000, $"only {charted} texels charted");
    }

    [Fact]
    public void A_sharp_edge_of_paint_across_a_large_triangle_steps_sharply_in_the_map()
    {
        var (plain, detailed) = Slab(Pale, Dark);
        var pale = Pale.Colour.ToVector().X;
        var dark = Dark.Colour.ToVector().X;

        var spanning = 0;
        // Reads run in pairs 12 mm either side of the line. At x = -0.012 the corners' blend is
        // already 0.058 / 0.13, about 45%, dark, though the true paint there is wholly pale.
        for (var z = -0.17f; z <= 0.17f; z += 0.01f)
            foreach (var x in (ReadOnlySpan<float>)[-0.012f, 0.012f])
            {
                // A null result, for a point on no triangle, fails the pattern and is passed over.
                if (TopPaint(plain, detailed, new Vector2(x, z)) is not var (corners, painted))
                    continue;
                var truth = x < 0f ? pale : dark;
                // The corners blend across a triangle that spans the line; the map takes it back.
                if (MathF.Abs(corners - truth) > 0.15f)
                    spanning++;
                Assert.True(
                    MathF.Abs(painted - truth) < 0.05f,
                    $"at ({x}, {z}) the map paints {painted}, not {truth} (corners {corners})"
                );
            }
        // Proves the reads fell where the corners alone are wrong; elsewhere a map of ones would
        // pass too.
        Assert.True(spanning >= 3, $"only {spanning} reads fell on triangles across the line");
    }

    /// <summary>
    /// A tan pad on a glove whose corners all lie off the pad. Over navy, red needs seven times
    /// the corners' paint and blue two and a half, and the map draws it in full; over a seam's
    /// near-black it needs more than the map holds, and comes out darker but still tan.
    /// </summary>
    [Theory]
    [InlineData("#1B2131", true)]
    [InlineData("#090A0E", false)]
    public void Paint_far_brighter_than_its_corners_keeps_its_hue(string under, bool inReach)
    {
        var tan = Tan.Colour.ToVector();
        var corners = Rgba.Hex(under).ToVector();
        // Every vertex gets the same paint, so its blend is the same at each point and a texel can
        // be judged without finding its triangle.
        var (_, detailed) = Slab(Tan, Tan, corners);

        var map = detailed.Detail!;
        var read = 0;
        for (var y = 0; y < map.Height; y++)
        for (var x = 0; x < map.Width / 2; x++)
        {
            if (map[x + map.Width / 2, y].A == 0)
                continue;
            read++;
            // For navy, red needs 200 / 27, about 7.4, and blue 122 / 49, about 2.5. For the
            // near-black they need about 22 and 8.7, so limiting each channel alone would cut red
            // more than blue and spoil the hue; the three must come down together.
            var painted = corners * DetailMap.RatioOf(map[x, y]);
            // Tan's proportions: green and blue the same shares of red, however bright it is.
            Assert.True(
                MathF.Abs(painted.Y / painted.X - tan.Y / tan.X) < 0.03f
                    && MathF.Abs(painted.Z / painted.X - tan.Z / tan.X) < 0.03f,
                $"at ({x}, {y}) the map paints {painted}, not tan's hue {tan}"
            );
            // Within reach the colour itself must match. Beyond it, red must fall clearly short of
            // tan's yet stay well above black, which also shows that the limit was really met.
            if (inReach)
                Assert.True(
                    Vector3.Distance(painted, tan) < 0.02f,
                    $"at ({x}, {y}) the map paints {painted}, not tan {tan}"
                );
            else
                Assert.InRange(painted.X, 0.1f, tan.X - 0.1f);
        }
        Assert.True(read > 1000, $"only {read} texels charted");
    }

    /// <summary>
    /// The top's paint at a point as its corners blend it, and as the map multiplies that: the
    /// detailed mesh keeps the plain one's triangles in their order.
    /// </summary>
    private static (float Corners, float Painted)? TopPaint(
        MeshData plain,
        MeshData detailed,
        Vector2 at
    )
    {
        var plainTriangles = plain.Submeshes[0];
        var detailedTriangles = detailed.Submeshes[0];
        for (var t = 0; t < plainTriangles.Length; t += 3)
        {
            var (a, b, c) = (plainTriangles[t], plainTriangles[t + 1], plainTriangles[t + 2]);
            var (pa, pb, pc) = (plain.Positions[a], plain.Positions[b], plain.Positions[c]);
            // The slab's top is level, so height is dropped and the search runs in x and z.
            var w = Barycentric(
                new Vector2(pa.X, pa.Z),
                new Vector2(pb.X, pb.Z),
                new Vector2(pc.X, pc.Z),
                at
            );
            // Zero weights count as inside, so a point on a shared edge goes to the first triangle
            // listed. Triangles without area give null and are skipped.
            if (w is not { } weights || weights.X < 0 || weights.Y < 0 || weights.Z < 0)
                continue;
            var corners =
                plain.Paints![a].X * weights.X
                + plain.Paints[b].X * weights.Y
                + plain.Paints[c].X * weights.Z;
            var uvs = detailed.DetailUvs!;
            // The weights come from the plain triangle, but the coordinates need the detailed
            // one's own indices, because a seam may have given a corner a new vertex.
            var uv =
                uvs[detailedTriangles[t]] * weights.X
                + uvs[detailedTriangles[t + 1]] * weights.Y
                + uvs[detailedTriangles[t + 2]] * weights.Z;
            var map = detailed.Detail!;
            // Reads the one texel the point falls in, with no filtering, so a sharp step is not
            // softened by the lookup.
            var texel = map[(int)(uv.X * map.Width), (int)(uv.Y * map.Height)];
            return (corners, corners * DetailMap.RatioOf(texel).X);
        }
        return null;
    }

    /// <summary>
    /// Weights of a, b and c at p, each the area of the triangle opposite over the whole. Dividing
    /// by the signed area makes them positive inside for either winding. With a = (0, 0), b = (1,
    /// 0), c = (0, 1) and p = (0.25, 0.25) they are 0.5, 0.25 and 0.25.
    /// </summary>
    private static Vector3? Barycentric(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        var area = Cross(b - a, c - a);
        // A triangle squeezed to a line has no weights, and dividing by its area would give
        // infinities or NaN.
        if (MathF.Abs(area) < 1e-9f)
            return null;
        var wa = Cross(b - p, c - p) / area;
        var wb = Cross(c - p, a - p) / area;
        return new Vector3(wa, wb, 1f - wa - wb);
    }

    /// <summary>
    /// Twice the signed area of the triangle the two vectors span; swapping them flips the sign.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Fact]
    public void Charts_never_share_a_texel_and_lie_inside_the_ratio_half()
    {
        var mesh = figure.Detailed;
        var map = mesh.Detail!;
        var width = map.Width / 2;
        var chartOf = Charts(mesh);
        var owner = new int[width * map.Height];
        // Minus one marks a free texel, since 0 is a valid chart number.
        Array.Fill(owner, -1);
        var plain = DetailMap.Plain(width, map.Height);
        var triangles = mesh.Submeshes[0];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var corners = triangles
                .AsSpan(t, 3)
                .ToArray()
                .Select(v => mesh.DetailUvs![v])
                .ToArray();
            // Triangles without a chart have all their corners on this one spot, so they overlap
            // by design and are left out.
            if (corners.All(uv => uv == plain))
                continue;
            Assert.All(
                corners,
                uv =>
                    Assert.True(
                        uv.X is > 0f and < 0.5f && uv.Y is > 0f and < 1f,
                        $"{uv} lies outside the ratio's half"
                    )
            );
            var texels = corners.Select(uv => uv * new Vector2(map.Width, map.Height)).ToArray();
            var min = Vector2.Min(texels[0], Vector2.Min(texels[1], texels[2]));
            var max = Vector2.Max(texels[0], Vector2.Max(texels[1], texels[2]));
            for (var y = (int)min.Y; y <= (int)max.Y; y++)
            for (var x = (int)min.X; x <= (int)max.X; x++)
            {
                // A texel belongs to a triangle when its centre, half a texel in from its corner,
                // lies inside.
                var w = Barycentric(
                    texels[0],
                    texels[1],
                    texels[2],
                    new Vector2(x + 0.5f, y + 0.5f)
                );
                if (w is not { } inside || inside.X < 0 || inside.Y < 0 || inside.Z < 0)
                    continue;
                // A reference into the array, so the assignment below claims the texel. Neighbours
                // in one chart may both hold a centre on their common edge; only a different chart
                // is a clash.
                ref var held = ref owner[y * width + x];
                Assert.True(
                    held < 0 || held == chartOf[triangles[t]],
                    $"texel ({x}, {y}) is in charts {held} and {chartOf[triangles[t]]}"
                );
                held = chartOf[triangles[t]];
            }
        }
        Assert.True(chartOf.Distinct().Count() > 20);
    }

    /// <summary>Each vertex's chart: the triangles joined through shared corners, as seams split them.</summary>
    private static int[] Charts(MeshData mesh)
    {
        // Union-find: each vertex starts as its own root, each triangle joins its three, and Find
        // shortens the path as it climbs. Triangles (0, 1, 2) and (2, 1, 3) all end at root 0.
        // Only indices join, never equal positions, so copies along a seam stay in separate
        // charts.
        var parent = Enumerable.Range(0, mesh.VertexCount).ToArray();
        int Find(int v) => parent[v] == v ? v : parent[v] = Find(parent[v]);
        foreach (var triangles in mesh.Submeshes)
            for (var t = 0; t < triangles.Length; t += 3)
            {
                parent[Find(triangles[t + 1])] = Find(triangles[t]);
                parent[Find(triangles[t + 2])] = Find(triangles[t]);
            }
        return [.. Enumerable.Range(0, mesh.VertexCount).Select(Find)];
    }

    [Fact]
    public void Seams_split_corners_only_in_their_map_coordinates()
    {
        var (plain, detailed) = (figure.Plain, figure.Detailed);

        // At least one corner must have been split, or there would be no seam to test, and the
        // copies may at most double the vertices.
        Assert.InRange(detailed.VertexCount, plain.VertexCount + 1, plain.VertexCount * 2);
        var corners = plain.Submeshes.SelectMany(part => part).ToArray();
        var split = detailed.Submeshes.SelectMany(part => part).ToArray();
        for (var i = 0; i < corners.Length; i++)
        {
            // The same place in both lists is the same corner of the same triangle, though the
            // vertex numbers may differ.
            var (from, to) = (corners[i], split[i]);
            Assert.Equal(plain.Positions[from], detailed.Positions[to]);
            Assert.Equal(plain.Normals[from], detailed.Normals[to]);
            Assert.Equal(plain.Colours[from], detailed.Colours[to]);
            Assert.Equal(plain.Skin!.StrongestBone(from), detailed.Skin!.StrongestBone(to));
        }
    }

    [Fact]
    public void A_severed_piece_and_its_stump_keep_their_map_coordinates()
    {
        var skeleton = figure.Recipe.Skeleton!;
        var mesh = figure.Detailed;
        var map = mesh.Detail!;
        var plain = DetailMap.Plain(map.Width / 2, map.Height);
        // A position maps to a set because a seam puts several vertices on one spot, each with its
        // own coordinates.
        var coordinates = new Dictionary<Vector3, HashSet<Vector2>>();
        for (var v = 0; v < mesh.VertexCount; v++)
            (
                coordinates.TryGetValue(mesh.Positions[v], out var set)
                    ? set
                    : coordinates[mesh.Positions[v]] = []
            ).Add(mesh.DetailUvs![v]);

        var cut = Severing.Sever(mesh, skeleton, skeleton.IndexOf("forearm.L"), Wound);

        foreach (var half in new[] { cut.Body, cut.Limb })
        {
            Assert.Equal(0, MeshChecks.OpenEdges(half));
            Assert.Same(map, half.Detail);
            Assert.Equal(half.VertexCount, half.DetailUvs!.Length);
            // Vertices of the wound's submesh. Caps have no paint of their own in the map, so they
            // must sit on the spot used by triangles without a chart.
            var caps = half.Submeshes[Wound.Submesh].ToHashSet();
            foreach (var v in caps)
                Assert.Equal(plain, half.DetailUvs[v]);
            var kept = half
                .Submeshes.Where((_, s) => s != Wound.Submesh)
                .SelectMany(part => part)
                .Where(v => !caps.Contains(v))
                .Distinct()
                .ToList();
            // Corners laid flat on the cut moved; the rest are where they were, with a place of theirs.
            var unmoved = kept.Where(v => coordinates.ContainsKey(half.Positions[v])).ToList();
            // Positions are matched exactly, so this floor of 80% keeps the check below from
            // passing on a handful of corners.
            Assert.True(unmoved.Count > kept.Count * 0.8);
            Assert.All(
                unmoved,
                v => Assert.Contains(half.DetailUvs[v], coordinates[half.Positions[v]])
            );
        }
    }

    [Fact]
    public void The_map_and_its_coordinates_come_out_the_same_on_every_run()
    {
        // Only the map is made again, from the same plain mesh, so a difference here comes from
        // Apply and not from building the model.
        var again = DetailMap.Apply(
            figure.Plain,
            figure.Recipe.Shape,
            DetailedFigureFixture.Settings
        );

        Assert.Equal(figure.Detailed.Detail!.Pixels, again.Detail!.Pixels);
        Assert.Equal(figure.Detailed.DetailUvs, again.DetailUvs);
        Assert.Equal(MeshFormat.Write(figure.Detailed), MeshFormat.Write(again));
    }

    [Fact]
    public void A_model_with_a_map_reads_back_as_written()
    {
        var read = MeshFormat.Read(MeshFormat.Write(figure.Detailed));

        Assert.Equal(figure.Detailed.DetailUvs, read.DetailUvs);
        Assert.Equal(figure.Detailed.Detail!.Pixels, read.Detail!.Pixels);
        // The corners' paint is checked on the mesh as it was before the map, in a round trip of
        // its own.
        Assert.Equal(figure.Plain.Paints, MeshFormat.Read(MeshFormat.Write(figure.Plain)).Paints);
    }
}
