using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Tests.Autoplay;

public sealed class AutoplayTests
{
    [Fact]
    public void A_level_outside_the_campaign_is_refused_with_the_ones_there_are()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = VerbRunner.Run(["autoplay", "--level", "Raid_1"], output, error);

        Assert.Equal(VerbRunner.BadUsage, exit);
        Assert.Contains("'Raid_1' is not a campaign level; there are Level_0", error.ToString());
    }
}
