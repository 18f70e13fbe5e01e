/*
 * Stacks three full-height pictures, checks the draw list built from them, then draws that same
 * list and samples each half of the target.
 */
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.UI;
using Color = Cordon.Engine.UI.Color;

namespace Cordon.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UICoverDrawTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void What_lies_over_a_screen_wide_cover_is_drawn_though_what_lies_under_it_is_skipped()
    {
        using var screen = new UIHalvesScreen("UI cover");
        // One picture for all three, so they lie in one run and the cover begins inside it.
        var white = UIHalvesScreen.Plain("white", Color.White);
        var whole = new Rect(0, 0, 1920, 1080);
        screen.Picture("menu", whole, white, Color.Hex("#D02020"));
        screen.Picture("loading", whole, white, Color.Hex("#2040D0"));
        screen.Picture("hint", new Rect(960, 0, 960, 1080), white, Color.Hex("#20C040"));
        screen.Step();
        var list = screen.UI.BuildDrawList();
        Assert.True(list.CoversScreen);
        Assert.Single(list.Runs);

        // The 1920x1080 screen takes rows 14 to 50 of the 64-pixel target, so samples at row 32
        // miss the bars. The hint starts at x 960, leaving the cover alone on the left.
        var (cover, hint) = screen.Draw(list);

        Assert.True(cover.B > 150 && cover.R < 80, $"cover: {cover}");
        Assert.True(hint.G > 150 && hint.R < 80 && hint.B < 120, $"hint: {hint}");
    }
}
