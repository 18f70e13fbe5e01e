using System.Numerics;

namespace Cordon.Engine.Physics;

/// <summary>Triangles for a static mesh collider: vertices and three indices a triangle. Shared between colliders.</summary>
public sealed record CollisionMesh(Vector3[] Vertices, int[] Indices)
{
    public int TriangleCount => Indices.Length / 3;
}
