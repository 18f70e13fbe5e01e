using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Tests.Autoplay;

/// <summary>The bot plays in a real window, its finger the display's own mouse.</summary>
[Collection(OneGameAtATime.Name)]
public sealed class AutoplayWindowTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_bot_wins_the_first_level_in_a_window_with_the_real_mouse()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = VerbRunner.Run(["autoplay", "--window", "--xdotool"], output, error);

        Assert.True(exit == VerbRunner.Passed, $"{output}\n{error}");
        Assert.Contains("Level_0: won", output.ToString());
    }
}
