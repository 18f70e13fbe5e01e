using Cordon.Desktop.Tests.Window;
using Cordon.Desktop.UI;
using Cordon.Desktop.UI.Showcase;
using Raylib_cs;

namespace Cordon.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UIShotsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cordon-ui-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    [Trait("Category", "Window")]
    public void A_screen_of_three_hundred_elements_takes_at_most_fifteen_draws_at_every_size()
    {
        var shots = UIShots.Run(folder, "crowd", () => UIShowcase.CreateCrowd(300), frames: 2);

        Assert.Equal(3, shots.Count);
        Assert.All(shots, shot => Assert.InRange(shot.Draws, 1, 15));
        Assert.All(shots, shot => Assert.True(new FileInfo(shot.File).Length > 1000));
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_menu_letterboxes_in_a_square_window_and_draws_its_amber_button_where_it_was_laid_out()
    {
        var shots = UIShots.Run(folder, "menu", UIShowcase.Create, frames: 2);
        var square = shots.Single(shot =>
            shot.File.EndsWith("1000x900.png", StringComparison.Ordinal)
        );

        var image = Raylib.LoadImage(square.File);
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
