using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A finished model, ready for any renderer. Every triangle's corners run so that
/// cross(b - a, c - a) points out of the surface. A colour's alpha carries glow (0 none, 255 full).
/// `Submeshes[i]` lists the triangles drawn with material slot i, three indices each.
/// </summary>
public sealed record MeshData
{
    public required Vector3[] Positions { get; init; }
    public required Vector3[] Normals { get; init; }
    public required Vector2[] Uvs { get; init; }
    public required Rgba[] Colours { get; init; }
    public required int[][] Submeshes { get; init; }

    /// <summary>Up to three bones a vertex, or none for a rigid model.</summary>
    public Skin? Skin { get; init; }

    /// <summary>One shape the surface can lean towards (a boss's swelling, a breath).</summary>
    public BlendShape? BlendShape { get; init; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Submeshes.Sum(indices => indices.Length) / 3;

    public Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Nothing;
            foreach (var position in Positions)
                bounds = bounds.Union(new Bounds(position, position));
            return bounds;
        }
    }
}
