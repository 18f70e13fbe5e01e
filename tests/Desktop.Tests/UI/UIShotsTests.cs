using Cordon.Desktop.Tests.Window;
using Raylib_cs;

namespace Cordon.Desktop.Tests.UI;

/// <summary>
/// Both screens drawn by the workbench's shots verb, in a process of its own, as a developer draws
/// them: the window library's state does not survive windows opened by test threads one after another.
/// </summary>
public sealed class UIShotsFixture : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cordon-ui-shots-").FullName;

    public UIShotsFixture()
    {
        using var workbench = GameProcess.Workbench("shots", folder, "ui-crowd", "ui-menu");
        ExitCode = workbench.WaitForExit();
        Lines = workbench.OutputLines;
        Errors = workbench.ErrorLines;
    }

    public int ExitCode { get; }

    public string[] Lines { get; }

    public string[] Errors { get; }

    public string PathOf(string shot) => Path.Combine(folder, shot + ".png");

    /// <summary>The draws the shot's line reports.</summary>
    public int DrawsOf(string shot)
    {
        var line = Lines.Single(line => line.Contains($"\"shot\":\"{shot}\""));
        var start = line.IndexOf("\"draws\":", StringComparison.Ordinal) + "\"draws\":".Length;
        var end = line.IndexOf(',', start);
        return int.Parse(line[start..end], System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

[Collection(WindowCollection.Name)]
public sealed class UIShotsTests(UIShotsFixture shots) : IClassFixture<UIShotsFixture>
{
    [Theory]
    [Trait("Category", "Window")]
    [InlineData("ui-crowd-1280x720")]
    [InlineData("ui-crowd-1920x1080")]
    [InlineData("ui-crowd-1000x900")]
    public void A_screen_of_three_hundred_elements_takes_at_most_fifteen_draws_at_every_size(
        string shot
    )
    {
        Assert.True(shots.ExitCode == 0, string.Join(" | ", shots.Errors));
        Assert.InRange(shots.DrawsOf(shot), 1, 15);
        Assert.True(new FileInfo(shots.PathOf(shot)).Length > 1000);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_menu_letterboxes_in_a_square_window_and_draws_its_amber_button_where_it_was_laid_out()
    {
        Assert.True(shots.ExitCode == 0, string.Join(" | ", shots.Errors));
        var image = Raylib.LoadImage(shots.PathOf("ui-menu-1000x900"));
        try
        {
            var bar = Raylib.GetImageColor(image, 500, 40);
            Assert.True(bar.R + bar.G + bar.B < 10, $"the bar above the screen is {bar}");
            // The claim button: the popup's centre, its lower edge, in a 1000 x 900 window.
            var button = Raylib.GetImageColor(image, 430, 545);
            Assert.InRange(button.R, 235, 255);
            Assert.InRange(button.G, 160, 200);
            Assert.InRange(button.B, 20, 75);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
