using System.Buffers;
using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>
/// A chunk of street thinned for the distance. Walls, road and cars are cut into cells so the bake
/// has vertices to light, and a block further off than <see cref="From"/> shows each cell as a few
/// pixels at most, while the software rasteriser still shades every corner and sets up every
/// triangle. The flat runs of cells collapse; the edges of faces stay where they are, so the
/// outline does not move (but for the tip of a bar thinner than a pixel there), and so do the lines
/// where colour or baked light changes. Signs, lit windows and haloes are kept whole.
/// </summary>
public static class FarChunk
{
    /// <summary>The apparent distance of a chunk's middle from which its thinned copy is drawn.</summary>
    public const float From = 55f;

    /// <summary>The share of a thinned layer's triangles the far copy keeps at the least.</summary>
    private const int KeepOneIn = 4;

    // Firmer than a body's colour lines: a lamp's pool or a car's shadow on a wall is one line of
    // cells, and smearing it over the wall is the pop the eye catches as the camera rolls on.
    private const double ColourSeams = 60.0;

    // What a collapse may cost at most, in the simplifier's squared metres: a flat run of cells
    // goes for nothing, a lamp's pool or a sign's frame would cost far more. The share above is
    // only a floor, seldom reached: most of a far street's triangles are its fire escapes, rails
    // and cars, whose small faces all carry an edge.
    private const double MaxError = 0.3;

    /// <summary>
    /// The thinned copy, with the same parts in the same order, so the chunk's materials fit it.
    /// Returns the chunk itself when thinning would save less than a tenth, too little to be worth
    /// holding twice.
    /// </summary>
    public static Mesh Of(Mesh chunk, SceneryLayer[] layers)
    {
        // Each part's kept corners (as the chunk's vertices) and triangles, numbered in that part.
        var kept = new (IReadOnlyList<int> Vertices, int[] Triangles)[chunk.SubMeshes.Length];
        var (vertexCount, indexCount) = (0, 0);
        var local = ArrayPool<int>.Shared.Rent(chunk.VertexCount);
        Array.Fill(local, -1, 0, chunk.VertexCount);
        for (var p = 0; p < kept.Length; p++)
        {
            var part = chunk.SubMeshes[p];
            var triangles = new int[part.IndexCount];
            for (var i = 0; i < triangles.Length; i++)
                triangles[i] = chunk.Indices[part.IndexStart + i];
            var vertices = Renumber(triangles, local);
            // Each part is numbered from 0 on its own, so its corners are forgotten after it.
            foreach (var v in vertices)
                local[v] = -1;
            kept[p] =
                // Blood standing on the road is only looked down at from a stop beside it; far
                // off it is a few pixels, and its draw would cost more than they show.
                layers[p] == SceneryLayer.Blood
                    ? ([], [])
                : Thinned(layers[p]) ? Thin(chunk, vertices, triangles)
                : (vertices, triangles);
            vertexCount += kept[p].Vertices.Count;
            indexCount += kept[p].Triangles.Length;
        }
        ArrayPool<int>.Shared.Return(local);
        if (indexCount * 10 > chunk.Indices.Length * 9)
            return chunk;
        // Counted first, so the copy is made straight into arrays of its size.
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colours = new Color[vertexCount];
        var indices = new ushort[indexCount];
        var parts = new SubMesh[kept.Length];
        var (vertex, index) = (0, 0);
        for (var p = 0; p < kept.Length; p++)
        {
            var (vertices, triangles) = kept[p];
            parts[p] = new SubMesh(index, triangles.Length);
            foreach (var t in triangles)
                indices[index++] = checked((ushort)(vertex + t));
            foreach (var v in vertices)
            {
                positions[vertex] = chunk.Positions[v];
                normals[vertex] = chunk.Normals![v];
                uvs[vertex] = chunk.Uvs![v];
                colours[vertex] = chunk.Colors![v];
                vertex++;
            }
        }
        return new Mesh
        {
            Name = chunk.Name + " far",
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            Colors = colours,
            Indices = indices,
            SubMeshes = parts,
        }.Validate();
    }

    /// <summary>Signs and haloes are few, and each of their corners carries a picture's place.</summary>
    private static bool Thinned(SceneryLayer layer) =>
        layer
            is SceneryLayer.Grain
                or SceneryLayer.Courses
                or SceneryLayer.Render
                or SceneryLayer.Road;

    /// <summary>
    /// Numbers a part's corners from 0 in the order its triangles first meet them, in place, and
    /// returns the chunk's vertex behind each number. <paramref name="local"/> holds each chunk
    /// vertex's number, -1 where it has none yet.
    /// </summary>
    private static List<int> Renumber(int[] triangles, int[] local)
    {
        var vertices = new List<int>();
        for (var i = 0; i < triangles.Length; i++)
        {
            ref var at = ref local[triangles[i]];
            if (at < 0)
            {
                at = vertices.Count;
                vertices.Add(triangles[i]);
            }
            triangles[i] = at;
        }
        return vertices;
    }

    private static (IReadOnlyList<int>, int[]) Thin(Mesh chunk, List<int> vertices, int[] triangles)
    {
        var surface = new Surface(
            [.. vertices.Select(v => chunk.Positions[v])],
            triangles,
            [.. vertices.Select(v => Region(chunk.Colors![v]))],
            Regions
        );
        var kept = Simplifier.Simplify(
            surface,
            triangles.Length / 3 / KeepOneIn,
            out var sources,
            colourSeams: ColourSeams,
            maxError: MaxError
        );
        for (var i = 0; i < sources.Length; i++)
            sources[i] = vertices[sources[i]];
        return (sources, kept.Triangles);
    }

    private const int Hues = 28;
    private const int Shades = 5;

    private static readonly Modelling.Material[] Regions =
    [
        .. Enumerable
            .Range(0, Hues * Shades)
            .Select(r => new Modelling.Material("region " + r, default)),
    ];

    /// <summary>
    /// The colour's balance of red, green and blue in three steps each (or dark), and how bright it
    /// is in steps of about half again: the bake's gentle fall-off across a wall draws no line, a
    /// lamp's pool or a shadow's edge does.
    /// </summary>
    private static int Region(Color colour)
    {
        var brightest = MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        var shade = Math.Clamp(
            (int)(MathF.Log(MathF.Max(brightest, 1e-3f)) / 0.4f) + Shades,
            0,
            Shades - 1
        );
        if (brightest < 0.09f)
            return Hues - 1 + shade * Hues;
        int Step(float channel) => Math.Min((int)(channel * 3f / brightest), 2);
        return Step(colour.R) * 9 + Step(colour.G) * 3 + Step(colour.B) + shade * Hues;
    }
}
