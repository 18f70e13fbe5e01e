namespace Cordon.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class GameExecutableTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_game_opens_its_window_shrugs_off_Escape_and_closes_cleanly()
    {
        using var game = new GameProcess();
        var window = Xdotool.FindWindow(game.Id, "Cordon");
        var geometry = Xdotool.Geometry(window);
        var shot = Path.Combine(AppContext.BaseDirectory, "window-shots", "game-window.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);

        // The window maps before its first frame is drawn; wait for more than one colour.
        var colours = 0;
        SpinWait.SpinUntil(
            () =>
            {
                Tool.Run("import", "-window", $"{window}", shot);
                colours = int.Parse(Tool.Run("convert", shot, "-format", "%k", "info:"));
                return colours > 1;
            },
            Tool.Patience
        );
        using (var x11 = new X11Client())
        {
            x11.Focus(window);
            Xdotool.Run("key", "Escape");
            // Escape would close it within a frame or two if it were the exit key; give it many.
            Xdotool.Run("sleep", "1");
            Assert.False(game.HasExited, "Escape closed the game");
            x11.RequestClose(window);
        }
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
