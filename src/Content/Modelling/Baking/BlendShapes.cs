using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>Bakes a blend shape by sliding every vertex along the target's field onto its surface.</summary>
public static class BlendShapes
{
    /// <summary>
    /// `surfaceNormals` is how far the mesh's normals lean on its own surface (as baked): the
    /// target's lean as far on its moved surface, or the shape would blend the field's fine bumps
    /// back into every facet. A rounded material keeps its share of the field's there too, or a
    /// heavy walker's hair would blend back into the flat panes its bake kept it from. And its
    /// normals are smoothed by as many passes as the bake's (`smoothing`, and a draped cloth's
    /// own): unsmoothed, a boss's every swell and a heavy walker's coat turned back to the panes
    /// the bake had smoothed away. Where the bake keeps a rounded material's normal as read, in a
    /// fine ball, so does the blend.
    /// </summary>
    public static BlendShape Toward(
        MeshData mesh,
        BlendTarget target,
        float surfaceNormals = 0f,
        IReadOnlyList<PartJoin>? joins = null,
        int smoothing = 0
    )
    {
        var deltas = new Vector3[mesh.VertexCount];
        var normalDeltas = new Vector3[mesh.VertexCount];
        var materials = new Material[mesh.VertexCount];
        var kept = new float[mesh.VertexCount];
        var whole = target.Shape;
        var tiles = FieldTiles.Of(mesh.Positions, Tile);
        Parallel.For(
            0,
            tiles.Length,
            BuildSlots.Loop(),
            t =>
            {
                var vertices = tiles[t].Vertices;
                // A vertex slides about as far as it starts from the target's surface, so the
                // parts within twice the farthest start of its tile decide nearly every walk; one
                // that ends where the whole field reads otherwise walks again on the whole.
                var reach = 0f;
                foreach (var v in vertices)
                    reach = MathF.Max(reach, MathF.Abs(whole.Distance(mesh.Positions[v])));
                var local = FieldTiles.Local(whole, tiles[t], reach * 2f);
                foreach (var v in vertices)
                {
                    var start = mesh.Positions[v];
                    var field = local;
                    var end = Walk(field, start);
                    // Pruning rounds a far part's share differently, so the two differ by a
                    // hair even where they agree.
                    if (MathF.Abs(whole.Distance(end) - local.Distance(end)) > 1e-5f)
                        end = Walk(field = whole, start);
                    var share = target.ShareAt(start.Y);
                    deltas[v] = (end - start) * share;
                    field.Sample(end, out var material);
                    var normal = Baker.NormalOf(field, end, material);
                    if (material.NormalReach > 0f)
                        (normal, kept[v]) = Baker.Across(field, end, material.NormalReach);
                    normalDeltas[v] = (normal - mesh.Normals[v]) * share;
                    materials[v] = material;
                }
            }
        );
        if (surfaceNormals > 0f)
        {
            var moved = new Vector3[mesh.VertexCount];
            for (var v = 0; v < moved.Length; v++)
                moved[v] = mesh.Positions[v] + deltas[v];
            var surface = SurfaceNormals.Of(moved, [.. mesh.Submeshes.SelectMany(part => part)]);
            for (var v = 0; v < moved.Length; v++)
            {
                var field = normalDeltas[v] + mesh.Normals[v];
                var weight = SurfaceNormals.WeightAt(
                    mesh.Positions[v],
                    surfaceNormals * (1f - materials[v].Rounded),
                    joins ?? []
                );
                normalDeltas[v] = SurfaceNormals.Lean(field, surface[v], weight) - mesh.Normals[v];
            }
        }
        if (smoothing > 0)
        {
            var normals = new Vector3[mesh.VertexCount];
            for (var v = 0; v < normals.Length; v++)
                normals[v] = mesh.Normals[v] + normalDeltas[v];
            var read = (Vector3[])normals.Clone();
            Baker.SmoothNormals(
                [.. mesh.Submeshes.SelectMany(part => part)],
                normals,
                smoothing,
                [.. materials.Select(material => material.Drape)]
            );
            Baker.KeepRead(mesh.Positions, materials, kept, normals, read, joins ?? []);
            for (var v = 0; v < normals.Length; v++)
                normalDeltas[v] = normals[v] - mesh.Normals[v];
        }
        return new BlendShape(target.Name, deltas, normalDeltas);
    }

    private static Vector3 Walk(Shape field, Vector3 position)
    {
        for (var step = 0; step < 4; step++)
            position -= field.Distance(position) * field.Gradient(position);
        return position;
    }

    private const float Tile = 0.1f;
}
