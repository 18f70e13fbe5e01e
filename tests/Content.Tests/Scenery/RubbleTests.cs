using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Engine.Maths;

namespace Cordon.Content.Tests.Scenery;

public sealed class RubbleTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 7)]
    [InlineData(true, 3)]
    [InlineData(true, 11)]
    public void A_broken_piece_is_closed_to_the_road_and_wound_to_face_out(bool brick, int seed)
    {
        var mesh = new SceneryMesh();
        var dice = new RandomSource((ulong)seed);
        var centre = new Vector3(1f, 0.1f, 4f);
        var placement =
            Matrix4x4.CreateScale(0.4f, 0.2f, 0.35f)
            * Matrix4x4.CreateRotationY(0.7f)
            * Matrix4x4.CreateTranslation(centre);
        var tint = new Vector3(0.5f, 0.48f, 0.46f);
        if (brick)
            Rubble.Brick(mesh, placement, tint, dice);
        else
            Rubble.Concrete(mesh, placement, tint, dice, large: true);

        var part = mesh[SceneryLayer.Grain];
        Assert.NotEmpty(part.Indices);
        var foot = part.Positions.Min(p => p.Y);
        (int, int, int) Key(Vector3 p) =>
            (
                (int)MathF.Round(p.X * 1e4f),
                (int)MathF.Round(p.Y * 1e4f),
                (int)MathF.Round(p.Z * 1e4f)
            );
        var edges = new HashSet<((int, int, int), (int, int, int))>();
        var shell = Vector3.Zero;
        for (var i = 0; i < part.Indices.Count; i += 3)
        {
            Span<Vector3> corners =
            [
                part.Positions[part.Indices[i]],
                part.Positions[part.Indices[i + 1]],
                part.Positions[part.Indices[i + 2]],
            ];
            shell += Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            for (var k = 0; k < 3; k++)
                // A face wound the wrong way runs an edge the same way as its neighbour does.
                Assert.True(
                    edges.Add((Key(corners[k]), Key(corners[(k + 1) % 3]))),
                    $"facet {i / 3} wound against its neighbour"
                );
        }
        // Closed but for its foot on the road: every edge is met by the facet beyond it, running
        // back the other way. A gap shows the road through the piece.
        foreach (var (from, to) in edges)
            if (!edges.Contains((to, from)))
                Assert.True(
                    from.Item2 <= foot * 1e4f + 1 && to.Item2 <= foot * 1e4f + 1,
                    "an open edge above the foot"
                );
        // Wound to face out, the shell's faces add up to the open foot turned to the sky.
        Assert.True(shell.Y > 0f, $"the piece is wound inside out ({shell})");
    }
}
