/*
 * Builds one thin strand between two points and checks each triangle of it in the grain layer. The
 * loop gathers every face's centre and winding direction after testing that it agrees with the
 * stored normal and points away from the wire. The second half then walks an eye round the strand
 * and asks that some gathered face is turned to it.
 */
using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class SceneryMeshTests
{
    [Theory]
    [InlineData(-8f, 9f, 4f, 8f, 9.5f, 5.5f)]
    [InlineData(7.9f, 6f, 2f, 7.9f, 6f, 9f)]
    [InlineData(0f, 0f, 0f, 0.05f, 3f, 0f)]
    public void A_strand_is_wound_outwards_and_shows_a_face_to_every_side(
        float x0,
        float y0,
        float z0,
        float x1,
        float y1,
        float z1
    )
    {
        var from = new Vector3(x0, y0, z0);
        var to = new Vector3(x1, y1, z1);
        var mesh = new SceneryMesh();

        mesh.Strand(from, to, 0.03f, Vector3.One);

        var part = mesh[SceneryLayer.Grain];
        var forward = Vector3.Normalize(to - from);
        var middle = (from + to) / 2;
        List<(Vector3 Centre, Vector3 Wound)> faces = [];
        for (var t = 0; t < part.Indices.Count; t += 3)
        {
            var a = part.Positions[part.Indices[t]];
            var b = part.Positions[part.Indices[t + 1]];
            var c = part.Positions[part.Indices[t + 2]];
            // The rasteriser culls by winding, the bake lights by the normal: they must agree.
            var wound = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.True(Vector3.Dot(wound, part.Normals[part.Indices[t]]) > 0.99f);
            var centre = (a + b + c) / 3;
            // Taking away the part that runs along the strand leaves the offset straight out from
            // its axis. An end cap would face along the axis, score about zero below and fail.
            var offAxis = centre - from - forward * Vector3.Dot(centre - from, forward);
            Assert.True(Vector3.Dot(wound, offAxis) > 0, "a face is turned into the wire");
            faces.Add((centre, wound));
        }
        Assert.Equal(6, faces.Count);
        var across = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitZ + Vector3.UnitX));
        // Twelve turns of 0.52 radians, about 30 degrees each, carry the eye once round at 3 units
        // from the axis.
        for (var turn = 0; turn < 12; turn++)
        {
            var eye =
                middle
                + Vector3.Transform(across, Quaternion.CreateFromAxisAngle(forward, turn * 0.52f))
                    * 3f;
            Assert.Contains(faces, face => Vector3.Dot(face.Wound, eye - face.Centre) > 0);
        }
    }
}
