using System.Numerics;

namespace Cordon.Engine.Rendering.Meshes;

/// <summary>
/// Indexed triangles with 16-bit indices, drawn in parts (<see cref="SubMeshes"/>), one material each.
/// Front faces wind clockwise as seen from outside. Vertex colour carries baked light and occlusion;
/// bone data (four influences a vertex) makes it skinnable. Change the arrays in place and call
/// <see cref="MarkChanged"/> so the drawing side uploads them again.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue + 1;
    public const int BonesPerVertex = 4;

    public Mesh()
    {
        Diagnostics.MadeCounts.CountMesh();
        Diagnostics.LiveCounts.Made(Diagnostics.LiveCounts.Meshes, this);
    }

    public string Name { get; init; } = "Mesh";

    public required Vector3[] Positions { get; init; }

    public required ushort[] Indices { get; init; }

    public Vector3[]? Normals { get; init; }

    public Vector2[]? Uvs { get; init; }

    /// <summary>Multiplies the material's colour: baked light, occlusion and tint.</summary>
    public Color[]? Colors { get; init; }

    /// <summary>Four bone numbers a vertex, into the skinned renderer's bone list.</summary>
    public byte[]? BoneIndices { get; init; }

    /// <summary>Four weights a vertex, summing to 1.</summary>
    public Vector4[]? BoneWeights { get; init; }

    public BlendShape? Shape { get; init; }

    /// <summary>
    /// Each corner's place in <see cref="Detail"/>: a near figure's paint, finer than its corners,
    /// as a ratio its colour is multiplied by.
    /// </summary>
    public Vector2[]? DetailUvs { get; init; }

    /// <summary>
    /// The detail map the figure shader reads at <see cref="DetailUvs"/> over the first submesh;
    /// none for most meshes.
    /// </summary>
    public Textures.Texture? Detail { get; init; }

    public bool HasDetail => Detail is not null && DetailUvs is not null;

    /// <summary>Empty means one part over every index.</summary>
    public SubMesh[] SubMeshes { get; init; } = [];

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public bool IsSkinned => BoneIndices is not null && BoneWeights is not null;

    public int SubMeshCount => Math.Max(SubMeshes.Length, 1);

    /// <summary>Bumped by <see cref="MarkChanged"/>; the drawing side re-uploads when it differs.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }

    public SubMesh GetSubMesh(int index) =>
        SubMeshes.Length == 0 ? new SubMesh(0, Indices.Length) : SubMeshes[index];

    public void MarkChanged()
    {
        Version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Throws on what the drawing side cannot take; call once after building.</summary>
    public Mesh Validate()
    {
        var n = Positions.Length;
        if (n > MaxVertices)
            throw new InvalidOperationException(
                $"Mesh->Validate: '{Name}' has {n} vertices; 16-bit indices reach {MaxVertices}"
            );
        if (Indices.Length % 3 != 0)
            throw new InvalidOperationException(
                $"Mesh->Validate: '{Name}' has {Indices.Length} indices, not whole triangles"
            );
        CheckLength(Normals?.Length, n, nameof(Normals));
        CheckLength(Uvs?.Length, n, nameof(Uvs));
        CheckLength(DetailUvs?.Length, n, nameof(DetailUvs));
        CheckLength(Colors?.Length, n, nameof(Colors));
        CheckLength(BoneWeights?.Length, n, nameof(BoneWeights));
        CheckLength(BoneIndices?.Length, n * BonesPerVertex, nameof(BoneIndices));
        CheckLength(Shape?.PositionDeltas.Length, n, "blend shape positions");
        CheckLength(Shape?.NormalDeltas.Length, n, "blend shape normals");
        foreach (var index in Indices)
        {
            if (index >= n)
                throw new InvalidOperationException(
                    $"Mesh->Validate: '{Name}' refers to vertex {index} of {n}"
                );
        }
        foreach (var part in SubMeshes)
        {
            if (
                part.IndexStart < 0
                || part.IndexCount % 3 != 0
                || part.IndexStart + part.IndexCount > Indices.Length
            )
                throw new InvalidOperationException(
                    $"Mesh->Validate: '{Name}' has a part outside its indices ({part})"
                );
        }
        RecalculateBounds();
        return this;
    }

    private void CheckLength(int? length, int expected, string what)
    {
        if (length is { } actual && actual != expected)
            throw new InvalidOperationException(
                $"Mesh->Validate: '{Name}' has {actual} {what} for {expected}"
            );
    }
}
