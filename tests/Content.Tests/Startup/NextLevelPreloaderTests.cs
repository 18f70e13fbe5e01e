using Cordon.Content.Levels;
using Cordon.Engine.Loop;

namespace Cordon.Content.Tests.Startup;

public sealed class NextLevelPreloaderTests
{
    // The menu makes the block a level is said to begin on; a level that began on another (its
    // closed-off first or only look) would make its own after the press, and the making ahead
    // would be wasted.
    [Fact]
    public void Every_level_begins_on_the_block_made_ahead_for_it()
    {
        using var runtime = new Runtime();
        var checkedLevels = 0;
        foreach (var entry in LevelsCatalogue.Entries(LevelCast.Zombies))
        {
            if (entry.Plan.Segments is not [{ Scenery: { } scenery }, ..])
                continue;
            var built = scenery.Instantiate().GetComponent<BlockScenery>();
            checkedLevels++;

            Assert.True(
                ReferenceEquals(LevelWriter.FirstBlockOf(entry.Plan.Id), built?.Block),
                $"{entry.Plan.Id} begins on {built?.Block.Plan.Name}"
            );
        }
        Assert.True(checkedLevels > 10);
    }
}
