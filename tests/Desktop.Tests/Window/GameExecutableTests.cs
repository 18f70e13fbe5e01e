namespace Cordon.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class GameExecutableTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_game_opens_its_window_shrugs_off_Escape_and_closes_cleanly()
    {
        using var game = new GameProcess();
        var window = game.FindWindow();
        var geometry = Xdotool.Geometry(window);
        var shot = Screenshot.PathFor("game-window.png");
        using var x11 = new X11Client();

        // The window maps before its first frame is drawn; wait for more than one colour.
        var colours = 0;
        SpinWait.SpinUntil(
            () =>
            {
                var pixels = x11.Capture(window, geometry.Width, geometry.Height);
                colours = Screenshot.Save(shot, pixels, geometry.Width, geometry.Height);
                return colours > 1;
            },
            Tool.Patience
        );
        x11.Focus(window);
        Xdotool.Run("key", "Escape");
        // Were Escape the exit key, the game would be gone within a frame or two; give it many.
        Xdotool.Run("sleep", "1");
        Assert.False(game.HasExited, "Escape closed the game");
        x11.RequestClose(window);
        var exitCode = game.WaitForExit();

        Assert.Equal((1280, 720), (geometry.Width, geometry.Height));
        Assert.True(colours > 1, $"the window shows {colours} colour(s)");
        Assert.Equal(0, exitCode);
        Assert.DoesNotContain(
            game.ErrorLines,
            line => line.StartsWith("ERROR", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_non_zero()
    {
        using var game = new GameProcess(
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }
        );

        var exitCode = game.WaitForExit();

        Assert.NotEqual(0, exitCode);
        var line = Assert.Single(game.ErrorLines);
        Assert.Contains("display", line);
    }
}
