using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>A bare triangle surface with a material a vertex, between meshing and baking.</summary>
public sealed record Surface(
    Vector3[] Positions,
    int[] Triangles,
    int[] VertexMaterials,
    Material[] Materials
)
{
    public int TriangleCount => Triangles.Length / 3;
}
