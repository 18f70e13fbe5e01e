/*
 * Runs the built game as a separate process and judges it from outside, by its window, exit code,
 * error lines and files. GameProcess starts it and collects what it prints, Xdotool sends keys,
 * and X11Client captures the window and asks it to close. The tests without a usable driver or
 * display look for no window and only wait for the exit.
 */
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
        // The result is dropped because the colour count is asserted below. Each poll overwrites
        // the PNG, so the last capture stays on disk even when the test fails.
        SpinWait.SpinUntil(
            () =>
            {
                var pixels = x11.Capture(window, geometry.Width, geometry.Height);
                colours = Screenshot.Save(shot, pixels, geometry.Width, geometry.Height);
                return colours > 1;
            },
            Tool.Patience
        );
        // The key press names no window, so the game needs the focus before it is sent.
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
    [Trait("Category", "Window")]
    public void A_second_game_on_the_same_folder_is_refused_with_a_message_and_the_first_plays_on()
    {
        var data = Directory.CreateTempSubdirectory("cordon-shared-").FullName;
        // Replaces the separate temporary folder that GameProcess would otherwise give each game,
        // which is what makes the two collide.
        var sameFolder = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data };
        using var first = new GameProcess(sameFolder);
        // Waiting for the first window settles which game came first; started together, either one
        // could be refused.
        var window = first.FindWindow();

        using var second = new GameProcess(sameFolder);
        var refused = second.WaitForExit();

        Assert.Equal(4, refused);
        Assert.Contains(second.ErrorLines, line => line.Contains("already running"));
        Assert.False(first.HasExited, "the first game went down with the second");
        using var x11 = new X11Client();
        x11.RequestClose(window);
        Assert.Equal(0, first.WaitForExit());
        Assert.True(
            File.Exists(Path.Combine(data, "Cordon", "log.txt")),
            "the game kept no log.txt"
        );
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_driver_without_OpenGL_3_3_is_named_in_one_line_and_the_game_exits_without_a_crash()
    {
        // The virtual screen draws with Mesa, which can be told to offer an older OpenGL.
        using var game = new GameProcess(
            new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }
        );

        var exitCode = game.WaitForExit();

        Assert.Equal(3, exitCode);
        // Single also rules out a stack trace, since its extra lines would be counted too.
        var line = Assert.Single(game.ErrorLines);
        Assert.Contains("OpenGL 3.3", line);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_non_zero()
    {
        // A null value removes the variable from the child's environment, so neither display can
        // be inherited from the test run.
        using var game = new GameProcess(
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }
        );

        var exitCode = game.WaitForExit();

        Assert.NotEqual(0, exitCode);
        var line = Assert.Single(game.ErrorLines);
        Assert.Contains("display", line);
    }
}
