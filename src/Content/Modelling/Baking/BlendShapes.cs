using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>Bakes a blend shape by sliding every vertex along the target's field onto its surface.</summary>
public static class BlendShapes
{
    public static BlendShape Toward(MeshData mesh, BlendTarget target)
    {
        var deltas = new Vector3[mesh.VertexCount];
        var normalDeltas = new Vector3[mesh.VertexCount];
        Parallel.For(
            0,
            mesh.VertexCount,
            v =>
            {
                var start = mesh.Positions[v];
                var position = start;
                for (var step = 0; step < 4; step++)
                    position -= target.Shape.Distance(position) * target.Shape.Gradient(position);
                deltas[v] = position - start;
                normalDeltas[v] = target.Shape.Gradient(position) - mesh.Normals[v];
            }
        );
        return new BlendShape(target.Name, deltas, normalDeltas);
    }
}
