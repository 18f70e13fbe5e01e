using System.Numerics;
using Cordon.Desktop.Screen;
using Cordon.Desktop.Tests.Window;
using Cordon.Desktop.UI;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Raylib_cs;
using Color = Cordon.Engine.UI.Color;
using Transform = Cordon.Engine.Objects.Transform;

namespace Cordon.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UITextureReleaseTests
{
    private const int Size = 64;

    [Fact]
    [Trait("Category", "Window")]
    public void A_picture_left_off_screen_leaves_the_gpu_and_draws_again_when_it_comes_back()
    {
        BareWindow.Open(Size, "UI texture release");
        var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
        var renderer = new UIRenderer();
        var target = Raylib.LoadRenderTexture(Size, Size);
        try
        {
            var ui = UISystem.Of(runtime);
            var canvas = RectTransform.Create("screen");
            canvas.Add(new Canvas());
            // The kept picture covers the left half, the one that goes away the right.
            Photo(canvas.Transform, "kept", new Rect(0, 0, 960, 1080), Color.Hex("#20C040"));
            var left = Photo(
                canvas.Transform,
                "left",
                new Rect(960, 0, 960, 1080),
                Color.Hex("#D02020")
            );

            var first = Draw(runtime, ui, renderer, target, 1);
            left.SetActive(false);
            Draw(runtime, ui, renderer, target, 2 * UIRenderer.IdleDraws);
            var idle = renderer.UploadedTextures;
            left.SetActive(true);
            var back = Draw(runtime, ui, renderer, target, 1);

            Assert.Equal(1, idle);
            Assert.Equal(2, renderer.UploadedTextures);
            foreach (var picture in new[] { first, back })
            {
                Assert.True(picture.Kept.G > 150 && picture.Kept.R < 80, $"kept: {picture.Kept}");
                Assert.True(picture.Left.R > 150 && picture.Left.G < 80, $"left: {picture.Left}");
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            renderer.Dispose();
            runtime.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static SceneObject Photo(Transform parent, string name, Rect area, Color colour)
    {
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(colour.R * 255);
            pixels[i + 1] = (byte)(colour.G * 255);
            pixels[i + 2] = (byte)(colour.B * 255);
            pixels[i + 3] = 255;
        }
        var rect = (RectTransform)RectTransform.Create(name, parent).Transform;
        rect.Anchor(Vector2.Zero, area.Min, area.Size);
        rect.Owner.Add(new RawImage { Texture = UITexture.FromPixels(name, 4, 4, pixels) });
        return rect.Owner;
    }

    /// <summary>Steps and draws the UI <paramref name="frames"/> times; what the last one showed on each half.</summary>
    private static (Raylib_cs.Color Kept, Raylib_cs.Color Left) Draw(
        Runtime runtime,
        UISystem ui,
        UIRenderer renderer,
        RenderTexture2D target,
        int frames
    )
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(1.0 / 60.0);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            renderer.Draw(ui.BuildDrawList(), new ScreenMapping(Size, Size));
            Raylib.EndTextureMode();
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            return (
                Raylib.GetImageColor(image, Size / 4, Size / 2),
                Raylib.GetImageColor(image, 3 * Size / 4, Size / 2)
            );
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
