using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cordon.Engine.Physics;

/// <summary>
/// Level geometry as triangles. It never moves with a dynamic body: a mesh collider under one is
/// carried as if the body were kinematic, and its triangles are built again when it changes place
/// within it, so keep such meshes off dynamic bodies.
/// </summary>
public sealed class MeshCollider : Collider
{
    public required CollisionMesh Mesh { get; init; }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        var offset = Matrix4x4.CreateTranslation(Center) * toBody;
        var vertices = new JVector[Mesh.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = Vector3.Transform(Mesh.Vertices[i], offset).ToJ();
        var mesh = new TriangleMesh(
            vertices,
            Mesh.Indices.AsSpan(0, Mesh.TriangleCount * 3),
            ignoreDegenerated: true
        );
        for (var i = 0; i < mesh.Indices.Length; i++)
            into.Add(new TriangleShape(mesh, i));
    }

    internal override bool MoveShapes(in Matrix4x4 toBody) => false;
}
