using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class StrayCornersTests
{
    // A strip of two fans: corners 0-4 round hub 5 on the hand, 6-9 on past it at a joint.
    private static MeshData Strip(byte hub, (byte Bone, float Weight)[] joint)
    {
        var positions = new Vector3[10];
        for (var v = 0; v < positions.Length; v++)
            positions[v] = new(v % 5, v / 5, 0f);
        int[] triangles = [5, 0, 1, 5, 1, 2, 5, 2, 3, 5, 3, 4, 5, 4, 0, 6, 7, 8, 6, 8, 9, 4, 6, 7];
        var bones = new byte[positions.Length * Skin.Slots];
        var weights = new float[positions.Length * Skin.Slots];
        for (var v = 0; v < positions.Length; v++)
            Skin.Blend(bones, weights, v, 9, 9, 0f);
        Skin.Blend(bones, weights, 5, hub, hub, 0f);
        for (var v = 6; v < 10; v++)
        {
            for (var slot = 0; slot < Skin.Slots; slot++)
            {
                bones[v * Skin.Slots + slot] =
                    slot < joint.Length ? joint[slot].Bone : joint[0].Bone;
                weights[v * Skin.Slots + slot] = slot < joint.Length ? joint[slot].Weight : 0f;
            }
        }
        return new MeshData
        {
            Positions = positions,
            Normals = [.. positions.Select(_ => Vector3.UnitZ)],
            Uvs = new Vector2[positions.Length],
            Colours = new Rgba[positions.Length],
            Submeshes = [triangles],
            Skin = new Skin(bones, weights),
        };
    }

    [Fact]
    public void A_corner_on_a_bone_none_round_it_follow_takes_its_neighbours_weights()
    {
        var mended = StrayCorners.Mend(Strip(hub: 14, joint: [(9, 1f)]));

        Assert.Equal(9, mended.StrongestBone(5));
        Assert.Equal(1f, mended.Weights[5 * Skin.Slots], 4);
    }

    [Fact]
    public void Corners_that_share_a_bone_with_a_neighbour_keep_their_weights()
    {
        // The hub on the hand like its fan, and past it a joint shared between hand and forearm:
        // both are as weighed, however their strongest bones differ from a neighbour's.
        var strip = Strip(hub: 9, joint: [(8, 0.6f), (9, 0.4f)]);
        var mended = StrayCorners.Mend(strip);

        Assert.Equal(strip.Skin!.Bones, mended.Bones);
        Assert.Equal(strip.Skin.Weights, mended.Weights);
    }
}
