/*
 * Runs the autoplay verb on a level name outside the funnels and checks the bad-usage exit code
 * and the level names offered in the error text.
 */
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Tests.Autoplay;

public sealed class AutoplayTests
{
    [Fact]
    public void A_level_in_no_funnel_is_refused_with_the_ones_there_are()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = VerbRunner.Run(["autoplay", "--level", "Raid_9"], output, error);

        Assert.Equal(VerbRunner.BadUsage, exit);
        Assert.Contains("'Raid_9' is in no funnel; there are Level_0", error.ToString());
    }
}
