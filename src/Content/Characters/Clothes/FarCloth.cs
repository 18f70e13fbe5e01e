using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// A walker's clothes on its far copy, each garment held to one flat colour with only its shade
/// over it. Thinned to a few long triangles, every stain, grime blot and spatter on the cloth ran
/// its colour out along them, and from down the street a coat read as a smear of browns. A blot
/// too small to read as a mark of its own goes back to the cloth round it; the broad ones stay,
/// flat as well. Skin, hair and the head are left as they are.
/// </summary>
public static class FarCloth
{
    /// <param name="neck">The height the head starts at, over which nothing is cloth.</param>
    public static MeshData Flattened(MeshData far, float neck)
    {
        var triangles = far.Submeshes[0];
        var cloth = new bool[far.VertexCount];
        foreach (var v in triangles)
            cloth[v] = far.Uvs[v].X <= 0.5f && far.Uvs[v].Y >= -0.5f && far.Positions[v].Y < neck;
        var neighbours = Neighbours.Of(
            triangles,
            far.VertexCount,
            (from, to) => cloth[from] && cloth[to]
        );

        // Each run of one paint on the cloth, as thinning kept their lines.
        var patch = new Patches(far.VertexCount);
        for (var v = 0; v < far.VertexCount; v++)
            foreach (var n in neighbours[v])
                if (
                    Thinning.RegionOf(far.Colours[v], far.Uvs[v])
                    == Thinning.RegionOf(far.Colours[n], far.Uvs[n])
                )
                    patch.Join(v, n);
        var own = new int[far.VertexCount];
        for (var v = 0; v < own.Length; v++)
            own[v] = patch.Find(v);
        var members = Enumerable
            .Range(0, own.Length)
            .Where(v => cloth[v])
            .GroupBy(v => own[v])
            .ToDictionary(group => group.Key, group => group.ToList());
        var flat = members.ToDictionary(
            pair => pair.Key,
            pair => new Rgba(
                Middle(pair.Value.Select(v => far.Colours[v].R)),
                Middle(pair.Value.Select(v => far.Colours[v].G)),
                Middle(pair.Value.Select(v => far.Colours[v].B))
            )
        );

        // A blot too small to be a mark goes into the broad run beside it nearest its colour: the
        // one it shares most edges with was as often the next garment, and a leg of jeans
        // stained in flecks went over to the vest above it.
        foreach (var (root, corners) in members)
        {
            if (corners.Count >= LeastMark)
                continue;
            var host = corners
                .SelectMany(v => neighbours[v])
                .Select(n => own[n])
                .Where(other => other != root && members[other].Count >= LeastMark)
                .Distinct()
                .OrderBy(other => Distance(flat[other], flat[root]))
                .Select(other => (int?)other)
                .FirstOrDefault();
            if (host is { } into)
                patch.Join(into, root);
        }

        var shade = new float[far.VertexCount];
        for (var v = 0; v < shade.Length; v++)
            if (cloth[v])
                shade[v] =
                    own[v] == patch.Find(v)
                        ? Lightness(far.Colours[v]) / MathF.Max(Lightness(flat[own[v]]), 1f)
                        : 1f;
        for (var pass = 0; pass < ShadePasses; pass++)
        {
            var next = (float[])shade.Clone();
            for (var v = 0; v < shade.Length; v++)
            {
                var same = neighbours[v].Where(n => patch.Find(n) == patch.Find(v)).ToList();
                if (cloth[v] && same.Count > 0)
                    next[v] = 0.5f * shade[v] + 0.5f * same.Average(n => shade[n]);
            }
            shade = next;
        }

        var colours = (Rgba[])far.Colours.Clone();
        for (var v = 0; v < colours.Length; v++)
        {
            if (!cloth[v])
                continue;
            var paint = flat[patch.Find(v)].ToVector() * Math.Clamp(shade[v], Darkest, Lightest);
            colours[v] = Rgba.FromLinear(paint) with { A = far.Colours[v].A };
        }
        return far with { Colours = colours };
    }

    // Under this many corners a blot is a stain's fleck, and thinned it was only ever a smear.
    private const int LeastMark = 10;

    private static float Distance(Rgba a, Rgba b) =>
        Vector3.Distance(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B));

    private const int ShadePasses = 2;

    // The deepest a fold or an armpit may shade the cloth, and a little over its own paint where
    // the bake lit it: a grime blot the same hue as the cloth still stood out as a dark bruise.
    private const float Darkest = 0.5f;
    private const float Lightest = 1.1f;

    private static float Lightness(Rgba c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    private static byte Middle(IEnumerable<byte> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>Runs of joined vertices, each named by one of them and counting its corners.</summary>
    private sealed class Patches
    {
        private readonly int[] parent;
        private readonly int[] size;

        public Patches(int count)
        {
            parent = [.. Enumerable.Range(0, count)];
            size = [.. Enumerable.Repeat(1, count)];
        }

        public int Find(int v)
        {
            while (parent[v] != v)
                v = parent[v] = parent[parent[v]];
            return v;
        }

        public int Size(int v) => size[Find(v)];

        /// <summary>Joins b's run into a's, which keeps its name.</summary>
        public void Join(int a, int b)
        {
            a = Find(a);
            b = Find(b);
            if (a == b)
                return;
            parent[b] = a;
            size[a] += size[b];
        }
    }
}
