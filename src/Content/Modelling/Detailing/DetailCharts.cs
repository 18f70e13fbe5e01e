using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A patch of near-flat connected triangles laid flat on one plane: `U` and `V` span the plane,
/// `Min` and `Max` bound its triangles on it in metres, `Scale` is its texels a metre and
/// `Place` its corner in the picture, gutter included.
/// </summary>
internal sealed record DetailChart(int[] Triangles, Vector3 U, Vector3 V, Vector2 Min, Vector2 Max)
{
    public float Scale { get; set; }

    public float Density { get; init; } = 1f;

    public (int X, int Y) Place { get; set; }

    public (int Width, int Height) Size =>
        (
            (int)MathF.Ceiling((Max.X - Min.X) * Scale) + 1 + 2 * DetailCharts.Gutter,
            (int)MathF.Ceiling((Max.Y - Min.Y) * Scale) + 1 + 2 * DetailCharts.Gutter
        );

    /// <summary>Where a point of the chart lies in the picture, in texels.</summary>
    public Vector2 Texel(Vector3 point) =>
        (new Vector2(Vector3.Dot(point, U), Vector3.Dot(point, V)) - Min) * Scale
        + new Vector2(Place.X + DetailCharts.Gutter + 0.5f, Place.Y + DetailCharts.Gutter + 0.5f);
}

/// <summary>
/// Cuts a mesh's triangles into charts and packs them on shelves into one picture. Everything
/// runs in the triangles' own order, so two runs lay out the same map.
/// </summary>
internal static class DetailCharts
{
    /// <summary>
    /// Texels round each chart, filled from its rim: a filtered read at the rim, and the picture's
    /// smaller copies a little further off, take in nothing of a neighbour.
    /// </summary>
    public const int Gutter = 3;

    // The most a triangle's facing may turn from its chart's, in degrees: laid flat much steeper,
    // a texel stretched across the slope and the map's edges ran soft along it.
    private const float Cone = 55f;

    // The widest a chart spans on its plane, in metres: a chart as long as a leg packs badly
    // and bends further from its plane down its length.
    private const float Longest = 0.22f;

    // The plain block every corner without paint of the field's reads, at the picture's corner.
    public const int PlainBlock = 8;

    public static List<DetailChart> Cut(
        Vector3[] positions,
        int[] triangles,
        IReadOnlyList<DenserWithin> denser
    )
    {
        var count = triangles.Length / 3;
        var facing = new Vector3[count];
        for (var t = 0; t < count; t++)
        {
            var (a, b, c) = Corners(positions, triangles, t);
            var cross = Vector3.Cross(b - a, c - a);
            facing[t] = cross.LengthSquared() > 1e-20f ? Vector3.Normalize(cross) : Vector3.Zero;
        }
        var edges = new Dictionary<(int, int), List<int>>();
        for (var t = 0; t < count; t++)
        for (var e = 0; e < 3; e++)
        {
            var from = triangles[t * 3 + e];
            var to = triangles[t * 3 + (e + 1) % 3];
            var key = from < to ? (from, to) : (to, from);
            if (!edges.TryGetValue(key, out var list))
                edges[key] = list = [];
            list.Add(t);
        }
        var chartOf = new int[count];
        Array.Fill(chartOf, -1);
        var charts = new List<DetailChart>();
        var cone = MathF.Cos(Cone * MathF.PI / 180f);
        var queue = new Queue<int>();
        for (var seed = 0; seed < count; seed++)
        {
            if (chartOf[seed] >= 0)
                continue;
            var axis = facing[seed] == Vector3.Zero ? Vector3.UnitZ : facing[seed];
            var u = Vector3.Normalize(
                Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
            );
            var v = Vector3.Cross(axis, u);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var members = new List<int>();
            chartOf[seed] = charts.Count;
            queue.Enqueue(seed);
            while (queue.Count > 0)
            {
                var t = queue.Dequeue();
                members.Add(t);
                (min, max) = Grown(positions, triangles, t, u, v, min, max);
                for (var e = 0; e < 3; e++)
                {
                    var from = triangles[t * 3 + e];
                    var to = triangles[t * 3 + (e + 1) % 3];
                    foreach (var next in edges[from < to ? (from, to) : (to, from)])
                    {
                        if (chartOf[next] >= 0)
                            continue;
                        // A sliver with no facing goes with whatever chart reaches it first.
                        if (facing[next] != Vector3.Zero && Vector3.Dot(facing[next], axis) < cone)
                            continue;
                        var (grownMin, grownMax) = Grown(
                            positions,
                            triangles,
                            next,
                            u,
                            v,
                            min,
                            max
                        );
                        var span = grownMax - grownMin;
                        if (span.X > Longest || span.Y > Longest)
                            continue;
                        chartOf[next] = charts.Count;
                        (min, max) = (grownMin, grownMax);
                        queue.Enqueue(next);
                    }
                }
            }
            var (sa, sb, sc) = Corners(positions, triangles, seed);
            var (turnedU, turnedV) = Squared(positions, triangles, members, u, v);
            (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var t in members)
                (min, max) = Grown(positions, triangles, t, turnedU, turnedV, min, max);
            charts.Add(
                new DetailChart([.. members], turnedU, turnedV, min, max)
                {
                    Density = DensityAt((sa + sb + sc) / 3f, denser),
                }
            );
        }
        return charts;
    }

    /// <summary>
    /// Scales the charts to fill as much of a `width` by `height` picture as shelves will take,
    /// and places them; the plain block takes the first corner. Returns the texels a metre the
    /// plainest chart got.
    /// </summary>
    public static float Pack(
        List<DetailChart> charts,
        Vector3[] positions,
        int[] triangles,
        int width,
        int height
    )
    {
        var area = 0.0;
        foreach (var chart in charts)
        foreach (var t in chart.Triangles)
        {
            var (a, b, c) = Corners(positions, triangles, t);
            area += Vector3.Cross(b - a, c - a).Length() * 0.5 * chart.Density * chart.Density;
        }
        // Shelves of charts this varied fill a little over half the picture; tried finer first,
        // coarser until they fit.
        var scale = (float)Math.Sqrt(0.7 * width * height / Math.Max(area, 1e-9));
        var order = Enumerable
            .Range(0, charts.Count)
            .OrderByDescending(c => charts[c].Max.Y - charts[c].Min.Y)
            .ThenBy(c => c)
            .ToArray();
        for (var attempt = 0; attempt < 60; attempt++, scale *= 0.95f)
        {
            foreach (var chart in charts)
                chart.Scale = scale * chart.Density;
            if (Shelve(charts, order, width, height))
                return scale;
        }
        throw new InvalidOperationException(
            $"DetailCharts->Pack: {charts.Count} charts do not fit {width} x {height}"
        );
    }

    private static bool Shelve(List<DetailChart> charts, int[] order, int width, int height)
    {
        var x = PlainBlock;
        var y = 0;
        var shelf = PlainBlock;
        foreach (var c in order)
        {
            var (w, h) = charts[c].Size;
            if (w > width)
                return false;
            if (x + w > width)
                (x, y, shelf) = (0, y + shelf, 0);
            shelf = Math.Max(shelf, h);
            if (y + h > height)
                return false;
            charts[c].Place = (x, y);
            x += w;
        }
        return true;
    }

    /// <summary>
    /// The chart's axes turned on its plane so its bounds are smallest: a strip running
    /// corner to corner across its square took a square of the picture.
    /// </summary>
    private static (Vector3 U, Vector3 V) Squared(
        Vector3[] positions,
        int[] triangles,
        List<int> members,
        Vector3 u,
        Vector3 v
    )
    {
        var points = members
            .SelectMany(t => new[] { triangles[t * 3], triangles[t * 3 + 1], triangles[t * 3 + 2] })
            .Distinct()
            .Select(i => new Vector2(Vector3.Dot(positions[i], u), Vector3.Dot(positions[i], v)))
            .ToArray();
        var best = (Area: float.MaxValue, Angle: 0f);
        for (var step = 0; step < 30; step++)
        {
            var angle = step * MathF.PI / 60f;
            var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in points)
            {
                var turned = new Vector2(p.X * cos + p.Y * sin, -p.X * sin + p.Y * cos);
                min = Vector2.Min(min, turned);
                max = Vector2.Max(max, turned);
            }
            var area = (max.X - min.X + 0.01f) * (max.Y - min.Y + 0.01f);
            if (area < best.Area - 1e-9f)
                best = (area, angle);
        }
        var (c, s) = (MathF.Cos(best.Angle), MathF.Sin(best.Angle));
        return (u * c + v * s, v * c - u * s);
    }

    private static (Vector2 Min, Vector2 Max) Grown(
        Vector3[] positions,
        int[] triangles,
        int t,
        Vector3 u,
        Vector3 v,
        Vector2 min,
        Vector2 max
    )
    {
        for (var corner = 0; corner < 3; corner++)
        {
            var p = positions[triangles[t * 3 + corner]];
            var q = new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v));
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return (min, max);
    }

    private static float DensityAt(Vector3 point, IReadOnlyList<DenserWithin> denser)
    {
        var density = 1f;
        foreach (var ball in denser)
            if (Vector3.Distance(point, ball.Centre) < ball.Radius)
                density = MathF.Max(density, ball.Density);
        return density;
    }

    internal static (Vector3 A, Vector3 B, Vector3 C) Corners(
        Vector3[] positions,
        int[] triangles,
        int t
    ) =>
        (
            positions[triangles[t * 3]],
            positions[triangles[t * 3 + 1]],
            positions[triangles[t * 3 + 2]]
        );
}
