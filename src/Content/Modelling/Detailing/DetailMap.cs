using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// Gives a finished figure a detail map: its paint read per texel, as a ratio to what its
/// triangles' corners would blend to there, for the figure shader to multiply its colour by.
/// A figure's colours live at its corners, so a stain, a collar's edge or a wound's rim is only as
/// sharp as the triangles under it; the map carries what the corners cannot, and where they
/// already say it all, it reads 1 and changes nothing.
///
/// The picture is two maps side by side. On the left, the ratio, its root stored so that 128 is
/// 1: the root spends the byte's steps evenly on dark marks and pale ones (a plain ratio over 4
/// left a dark stain on a pale shirt a dozen steps to draw with), and 1 is exact, so a plain
/// texel changes nothing. Its alpha is a gain the three share, 255 for none, so a tan pad over a
/// navy glove's corners, seven times their red, is drawn in full without coarser steps
/// everywhere else. On the right, the tint each texel takes, skin in red, clothes in green
/// and hair in blue: a figure's tints are its own uniforms, and read from the corners they would
/// change across each triangle while the paint changed sharply at its edge. Its alpha is 0 where
/// the corners' tints stand, as on nails and spots laid on after the field.
/// </summary>
public static class DetailMap
{
    // How far a texel's point is read round its tile, for its distance and material.
    private const float Reach = 0.012f;

    private const float Tile = 0.04f;

    // How many times narrower a texel draws a stain's or a patch's rim than a corner: their
    // rims are a few centimetres soft so that a few corners can carry them, and at the map's
    // few millimetres a texel a rim that wide read as a smear.
    private const float Sharpness = 4f;

    /// <summary>The ratio's root at 1, of 255.</summary>
    public const int One = 128;

    /// <summary>The mesh with its corners split along the charts' seams and its map baked.</summary>
    public static MeshData Apply(MeshData mesh, Shape shape, DetailSettings settings)
    {
        var (width, height) = (settings.Width, settings.Height);
        var paintSubmesh =
            settings.Submesh < mesh.Submeshes.Length ? mesh.Submeshes[settings.Submesh] : [];
        // Only the corners the bake painted from the field are charted: those laid on after it
        // (teeth, nails, a tie, a dress's spots) stand off the field and keep their own colours.
        var paints = mesh.Paints ?? [];
        var charted = new List<int>();
        for (var t = 0; t < paintSubmesh.Length; t += 3)
            if (
                paintSubmesh[t] < paints.Length
                && paintSubmesh[t + 1] < paints.Length
                && paintSubmesh[t + 2] < paints.Length
            )
                charted.AddRange([paintSubmesh[t], paintSubmesh[t + 1], paintSubmesh[t + 2]]);
        var triangles = charted.ToArray();
        var charts = DetailCharts.Cut(mesh.Positions, triangles, settings.Denser);
        DetailCharts.Pack(charts, mesh.Positions, triangles, width, height);
        var texels = Texels(
            mesh,
            shape,
            settings.Submesh,
            triangles,
            charts,
            paints,
            width,
            height
        );
        Dilate(texels, width, height);
        return Split(
            mesh,
            settings.Submesh,
            triangles,
            charts,
            Encode(texels, width, height),
            width,
            height
        );
    }

    /// <summary>Where a corner with no paint of the field's reads: the middle of the plain block.</summary>
    public static Vector2 Plain(int width, int height) =>
        new(DetailCharts.PlainBlock * 0.5f / (width * 2), DetailCharts.PlainBlock * 0.5f / height);

    /// <summary>
    /// A point moved onto the field along its normal, and the material there. A simplified
    /// triangle strays a few millimetres off the field; where the field reads much further, it
    /// is no true distance (a fold's or a seam's), and the point stays. The material is the one
    /// read at the point itself: read again on the field it changed at a handful of texels along
    /// a border, for twice the reads.
    /// </summary>
    private static (Vector3 At, Material Material) Read(Shape local, Vector3 point, Vector3 normal)
    {
        var off = local.Sample(point, out var material);
        return (MathF.Abs(off) < Stray ? point - normal * off : point, material);
    }

    private const float Stray = 0.015f;

    /// <summary>A texel's ratio (xyz) and tint (skin, clothes, hair, and whether it holds one).</summary>
    private sealed record TexelMap(Vector3[] Ratio, Vector4[] Tint, bool[] Filled);

    private static TexelMap Texels(
        MeshData mesh,
        Shape shape,
        int paintSubmesh,
        int[] triangles,
        List<DetailChart> charts,
        Vector3[] cornerPaint,
        int width,
        int height
    )
    {
        var owner = new int[width * height];
        Array.Fill(owner, -1);
        var weights = new Vector3[width * height];
        foreach (var chart in charts)
        foreach (var t in chart.Triangles)
        {
            var (a, b, c) = DetailCharts.Corners(mesh.Positions, triangles, t);
            var (ta, tb, tc) = (chart.Texel(a), chart.Texel(b), chart.Texel(c));
            var area = Cross(tb - ta, tc - ta);
            if (MathF.Abs(area) < 1e-12f)
                continue;
            var min = Vector2.Min(ta, Vector2.Min(tb, tc));
            var max = Vector2.Max(ta, Vector2.Max(tb, tc));
            for (var y = (int)MathF.Floor(min.Y); y <= (int)MathF.Ceiling(max.Y); y++)
            for (var x = (int)MathF.Floor(min.X); x <= (int)MathF.Ceiling(max.X); x++)
            {
                if (x < 0 || y < 0 || x >= width || y >= height || owner[y * width + x] >= 0)
                    continue;
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                var wa = Cross(tb - centre, tc - centre) / area;
                var wb = Cross(tc - centre, ta - centre) / area;
                var wc = 1f - wa - wb;
                const float Edge = -1e-4f;
                if (wa < Edge || wb < Edge || wc < Edge)
                    continue;
                owner[y * width + x] = t;
                weights[y * width + x] = new Vector3(wa, wb, wc);
            }
        }
        var ratio = new Vector3[width * height];
        var tint = new Vector4[width * height];
        var filled = new bool[width * height];
        var at = new List<int>();
        for (var i = 0; i < owner.Length; i++)
            if (owner[i] >= 0)
                at.Add(i);
        var points = new Vector3[at.Count];
        var normals = new Vector3[at.Count];
        for (var s = 0; s < at.Count; s++)
        {
            var t = owner[at[s]];
            var w = weights[at[s]];
            var (a, b, c) = (triangles[t * 3], triangles[t * 3 + 1], triangles[t * 3 + 2]);
            points[s] = mesh.Positions[a] * w.X + mesh.Positions[b] * w.Y + mesh.Positions[c] * w.Z;
            var normal = mesh.Normals[a] * w.X + mesh.Normals[b] * w.Y + mesh.Normals[c] * w.Z;
            normals[s] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : normal;
        }
        var tiles = FieldTiles.Of(points, Tile);
        Parallel.For(
            0,
            tiles.Length,
            BuildSlots.Loop(),
            k =>
            {
                var local = FieldTiles.Local(shape, tiles[k], Reach);
                foreach (var s in tiles[k].Vertices)
                {
                    var i = at[s];
                    var t = owner[i];
                    var w = weights[i];
                    var (a, b, c) = (triangles[t * 3], triangles[t * 3 + 1], triangles[t * 3 + 2]);
                    var (point, material) = Read(local, points[s], normals[s]);
                    var blended =
                        cornerPaint[a] * w.X + cornerPaint[b] * w.Y + cornerPaint[c] * w.Z;
                    // Another submesh's paint (an eye's, by its socket) is drawn by its own
                    // triangles; here the corners' paint stands.
                    var truth =
                        material.Submesh == paintSubmesh
                            ? Baker.Paint(material, point, Sharpness)
                            : blended;
                    ratio[i] = Fitted(truth / Vector3.Max(blended, new Vector3(1e-3f)));
                    var share = Baker.TintCoordinates(material.Tint);
                    tint[i] = new Vector4(
                        share.X,
                        MathF.Max(share.Y, 0f),
                        MathF.Max(-share.Y, 0f),
                        1f
                    );
                    filled[i] = true;
                }
            }
        );
        return new TexelMap(ratio, tint, filled);
    }

    // The most a texel's roots can brighten its corners' paint: the root at 255 of 128, squared.
    private const float MaxRatio = 255f * 255f / (One * One);

    // The most the shared gain multiplies a texel's ratio by, at an alpha of 0; the figure
    // shader reads it back with the same constant.
    private const float MaxGain = 4f;

    /// <summary>
    /// A ratio the map can hold, in the paint's hue. Past the top in one channel the whole ratio
    /// is scaled down until that channel just fits: capped a channel at a time, tan over a navy
    /// glove kept its blue and lost its red, and its pads read olive.
    /// </summary>
    private static Vector3 Fitted(Vector3 ratio)
    {
        ratio = Vector3.Max(ratio, Vector3.Zero);
        var most = MathF.Max(ratio.X, MathF.Max(ratio.Y, ratio.Z));
        return most > MaxRatio * MaxGain ? ratio * (MaxRatio * MaxGain / most) : ratio;
    }

    /// <summary>
    /// Fills the gutters from the charts' rims, each empty texel the mean of its filled
    /// neighbours, a ring at a pass; whatever is left stays plain. Each pass reads only the ring
    /// round what is filled: passed over the whole picture, the rings cost a body's map a tenth
    /// of a second.
    /// </summary>
    private static void Dilate(TexelMap map, int width, int height)
    {
        var queued = new bool[width * height];
        var ring = new List<int>();
        for (var i = 0; i < queued.Length; i++)
            if (!map.Filled[i] && Neighbours(i, width, height).Any(n => map.Filled[n]))
            {
                queued[i] = true;
                ring.Add(i);
            }
        for (var pass = 0; pass < DetailCharts.Gutter + 2 && ring.Count > 0; pass++)
        {
            var ratios = new Vector3[ring.Count];
            var tints = new Vector4[ring.Count];
            Parallel.For(
                0,
                ring.Count,
                BuildSlots.Loop(),
                k =>
                {
                    var sumRatio = Vector3.Zero;
                    var sumTint = Vector4.Zero;
                    var count = 0;
                    foreach (var n in Neighbours(ring[k], width, height))
                    {
                        if (!map.Filled[n])
                            continue;
                        sumRatio += map.Ratio[n];
                        sumTint += map.Tint[n];
                        count++;
                    }
                    ratios[k] = sumRatio / count;
                    tints[k] = sumTint / count;
                }
            );
            for (var k = 0; k < ring.Count; k++)
            {
                map.Ratio[ring[k]] = ratios[k];
                map.Tint[ring[k]] = tints[k];
                map.Filled[ring[k]] = true;
            }
            var next = new List<int>();
            foreach (var i in ring)
            foreach (var n in Neighbours(i, width, height))
                if (!map.Filled[n] && !queued[n])
                {
                    queued[n] = true;
                    next.Add(n);
                }
            ring = next;
        }
    }

    /// <summary>The texels round texel `i`, those inside the picture.</summary>
    private static IEnumerable<int> Neighbours(int i, int width, int height)
    {
        var (x, y) = (i % width, i / width);
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            var (nx, ny) = (x + dx, y + dy);
            if ((dx != 0 || dy != 0) && nx >= 0 && ny >= 0 && nx < width && ny < height)
                yield return ny * width + nx;
        }
    }

    private static TextureData Encode(TexelMap map, int width, int height)
    {
        var picture = TextureData.Blank(width * 2, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = y * width + x;
            var plain = !map.Filled[i];
            var ratio = plain ? Vector3.One : map.Ratio[i];
            var tint = plain ? Vector4.Zero : map.Tint[i];
            picture[x, y] = RatioTexel(ratio);
            picture[x + width, y] = new Rgba(
                Byte(tint.X),
                Byte(tint.Y),
                Byte(tint.Z),
                Byte(tint.W)
            );
        }
        return picture;
    }

    /// <summary>
    /// A ratio as its roots and their gain: the least gain that brings its largest channel in
    /// reach, rounded up a step so that channel never clamps.
    /// </summary>
    private static Rgba RatioTexel(Vector3 ratio)
    {
        var most = MathF.Max(ratio.X, MathF.Max(ratio.Y, ratio.Z));
        var need = Math.Clamp(most / MaxRatio, 1f, MaxGain);
        var step = (byte)Math.Clamp(MathF.Floor((MaxGain - need) / (MaxGain - 1f) * 255f), 0, 255);
        var rest = ratio / GainOf(step);
        return new Rgba(Root(rest.X), Root(rest.Y), Root(rest.Z), step);
    }

    private static float GainOf(byte step) => 1f + (255 - step) / 255f * (MaxGain - 1f);

    private static byte Root(float ratio) =>
        (byte)Math.Clamp(MathF.Round(MathF.Sqrt(MathF.Max(ratio, 0f)) * One), 0f, 255f);

    private static byte Byte(float share) => (byte)MathF.Round(Math.Clamp(share, 0f, 1f) * 255f);

    /// <summary>The ratio a stored texel gives back, as the shader reads it.</summary>
    public static Vector3 RatioOf(Rgba texel) =>
        new Vector3(texel.R * texel.R, texel.G * texel.G, texel.B * texel.B)
        / (One * One)
        * GainOf(texel.A);

    /// <summary>
    /// Gives each chart its own copy of the corners it shares with another chart or with
    /// triangles off the map: the copies differ only in their map coordinates.
    /// </summary>
    private static MeshData Split(
        MeshData mesh,
        int paintSubmesh,
        int[] triangles,
        List<DetailChart> charts,
        TextureData picture,
        int width,
        int height
    )
    {
        // Each charted triangle's chart, found again by its corners in the painted submesh.
        var chartOfCorners = new Dictionary<(int, int, int), int>();
        for (var c = 0; c < charts.Count; c++)
            foreach (var t in charts[c].Triangles)
                chartOfCorners[(triangles[t * 3], triangles[t * 3 + 1], triangles[t * 3 + 2])] = c;
        var copies = new Dictionary<(int Vertex, int Chart), int>();
        var sources = new List<int>();
        var coordinates = new List<Vector2>();
        var plain = Plain(width, height);
        var scale = new Vector2(1f / (width * 2), 1f / height);
        var submeshes = new int[mesh.Submeshes.Length][];
        for (var s = 0; s < submeshes.Length; s++)
        {
            var indices = mesh.Submeshes[s];
            var remapped = new int[indices.Length];
            for (var t = 0; t < indices.Length; t += 3)
            {
                var chart =
                    s == paintSubmesh
                    && chartOfCorners.TryGetValue(
                        (indices[t], indices[t + 1], indices[t + 2]),
                        out var found
                    )
                        ? found
                        : -1;
                for (var corner = 0; corner < 3; corner++)
                {
                    var vertex = indices[t + corner];
                    if (!copies.TryGetValue((vertex, chart), out var index))
                    {
                        index = sources.Count;
                        copies.Add((vertex, chart), index);
                        sources.Add(vertex);
                        coordinates.Add(
                            chart < 0 ? plain : charts[chart].Texel(mesh.Positions[vertex]) * scale
                        );
                    }
                    remapped[t + corner] = index;
                }
            }
            submeshes[s] = remapped;
        }
        return mesh.Remapped([.. sources], submeshes) with
        {
            DetailUvs = [.. coordinates],
            Detail = picture,
        };
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
