using Cordon.Content.Startup;

namespace Cordon.Content.Tests.Startup;

public sealed class LevelsSetupAheadTests
{
    [Fact]
    public void The_setup_made_ahead_goes_to_one_main_scene_and_the_next_gets_its_own()
    {
        LevelsSetupAhead.Start();

        var first = LevelsSetupAhead.Take();
        var second = LevelsSetupAhead.Take();

        // Remote tables overwrite a scene's strategy configurations in memory: two scenes sharing
        // one setup would carry one scene's tables into the next.
        Assert.NotSame(first.Campaign, second.Campaign);
        Assert.NotSame(first.Levels, second.Levels);
        Assert.Equal(
            first.Levels.Levels.Select(level => level.Id),
            second.Levels.Levels.Select(level => level.Id)
        );
    }
}
