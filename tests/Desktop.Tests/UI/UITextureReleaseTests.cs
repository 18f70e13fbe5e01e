/*
 * Checks that the renderer drops the texture of a picture that is no longer drawn and uploads it
 * again when it returns. One test draws two pictures side by side, deactivates one for a stretch
 * of draws, reactivates it, then compares the upload count and the sampled colours from before and
 * after.
 */
using Cordon.Desktop.Tests.Window;
using Cordon.Desktop.UI;
using Cordon.Engine.UI;
using Color = Cordon.Engine.UI.Color;

namespace Cordon.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UITextureReleaseTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_picture_left_off_screen_leaves_the_gpu_and_draws_again_when_it_comes_back()
    {
        using var screen = new UIHalvesScreen("UI texture release");
        // The kept picture covers the left half, the one that goes away the right.
        screen.Picture(
            "kept",
            new Rect(0, 0, 960, 1080),
            UIHalvesScreen.Plain("kept", Color.Hex("#20C040"))
        );
        var left = screen.Picture(
            "left",
            new Rect(960, 0, 960, 1080),
            UIHalvesScreen.Plain("left", Color.Hex("#D02020"))
        );

        var first = screen.Draw(1);
        left.SetActive(false);
        // Twice IdleDraws leaves a margin, so the count read next does not hinge on the exact draw
        // that releases the texture.
        screen.Draw(2 * UIRenderer.IdleDraws);
        var idle = screen.Renderer.UploadedTextures;
        left.SetActive(true);
        var back = screen.Draw(1);

        Assert.Equal(1, idle);
        Assert.Equal(2, screen.Renderer.UploadedTextures);
        foreach (var (kept, gone) in new[] { first, back })
        {
            Assert.True(kept.G > 150 && kept.R < 80, $"kept: {kept}");
            Assert.True(gone.R > 150 && gone.G < 80, $"left: {gone}");
        }
    }
}
