/*
 * Lays one barrier block into an empty mesh and checks, from the grain layer's triangles, that its
 * lowest point is at road height and its faces wind outwards.
 */
using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class BarrierBlockTests
{
    [Fact]
    public void Every_face_of_a_barrier_block_faces_out_of_it_and_its_foot_stands_on_the_road()
    {
        var mesh = new SceneryMesh();
        BarrierBlock.Lay(mesh, x: -4.55f, z0: 12f, z1: 13.9f, Vector3.One);
        var part = mesh[SceneryLayer.Grain];
        // Half way between z0 and z1, (12 + 13.9) / 2 = 12.95, and at half the block's height.
        var middle = new Vector3(-4.55f, BarrierBlock.Height / 2f, 12.95f);

        Assert.InRange(part.Positions.Min(p => p.Y), -0.001f, 0.001f);
        for (var t = 0; t < part.Indices.Count; t += 3)
        {
            var (a, b, c) = (
                part.Positions[part.Indices[t]],
                part.Positions[part.Indices[t + 1]],
                part.Positions[part.Indices[t + 2]]
            );
            // The direction comes from the order of the corners, not from stored normals; a
            // triangle with no area gives zero and fails too.
            var normal = Vector3.Cross(b - a, c - a);
            // Every face looks away from the block's middle line: one turned in shows its back and is culled.
            Assert.True(
                Vector3.Dot(normal, (a + b + c) / 3f - middle) > 0f,
                $"face {t / 3} at {a} faces into the block"
            );
        }
    }
}
