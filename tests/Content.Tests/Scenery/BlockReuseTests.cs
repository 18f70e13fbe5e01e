using Cordon.Content.Scenery;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Tests.Scenery;

public class BlockReuseTests
{
    [Fact]
    public void A_block_built_after_a_larger_one_is_the_block_built_before_it()
    {
        // The larger block grows every kept list and working array past the smaller one's
        // length: whatever it leaves in them would show in the smaller block built after it.
        var before = BlockBuilder.Build(SceneryBlocks.ClosedStreet);
        BlockBuilder.Build(SceneryBlocks.MainStreetEnd);
        var after = BlockBuilder.Build(SceneryBlocks.ClosedStreet);

        Assert.Equal(before.Chunks.Count, after.Chunks.Count);
        for (var c = 0; c < before.Chunks.Count; c++)
        {
            Assert.Equal(before.Chunks[c].Item2, after.Chunks[c].Item2);
            AssertSame(before.Chunks[c].Item1, after.Chunks[c].Item1);
            AssertSame(before.FarChunks[c], after.FarChunks[c]);
        }
    }

    private static void AssertSame(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.Name, actual.Name);
        Assert.Equal(expected.Positions, actual.Positions);
        Assert.Equal(expected.Normals, actual.Normals);
        Assert.Equal(expected.Uvs, actual.Uvs);
        Assert.Equal(expected.Colors, actual.Colors);
        Assert.Equal(expected.Indices, actual.Indices);
        Assert.Equal(expected.SubMeshes, actual.SubMeshes);
    }
}
