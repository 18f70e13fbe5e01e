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
public sealed class UICoverDrawTests
{
    private const int Size = 64;

    [Fact]
    [Trait("Category", "Window")]
    public void What_lies_over_a_screen_wide_cover_is_drawn_though_what_lies_under_it_is_skipped()
    {
        BareWindow.Open(Size, "UI cover");
        var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
        var renderer = new UIRenderer();
        var target = Raylib.LoadRenderTexture(Size, Size);
        try
        {
            var ui = UISystem.Of(runtime);
            var canvas = RectTransform.Create("screen");
            canvas.Add(new Canvas());
            // One picture for all three, so they lie in one run and the cover begins inside it.
            var white = new byte[4 * 4 * 4];
            Array.Fill(white, (byte)255);
            var texture = UITexture.FromPixels("white", 4, 4, white);
            var screen = new Rect(0, 0, 1920, 1080);
            Picture(canvas.Transform, "menu", screen, Color.Hex("#D02020"), texture);
            Picture(canvas.Transform, "loading", screen, Color.Hex("#2040D0"), texture);
            Picture(
                canvas.Transform,
                "hint",
                new Rect(960, 0, 960, 1080),
                Color.Hex("#20C040"),
                texture
            );
            runtime.Step(1.0 / 60.0);
            var list = ui.BuildDrawList();
            Assert.True(list.CoversScreen);
            Assert.Single(list.Runs);

            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            renderer.Draw(list, new ScreenMapping(Size, Size));
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                var cover = Raylib.GetImageColor(image, Size / 4, Size / 2);
                var hint = Raylib.GetImageColor(image, 3 * Size / 4, Size / 2);
                Assert.True(cover.B > 150 && cover.R < 80, $"cover: {cover}");
                Assert.True(hint.G > 150 && hint.R < 80 && hint.B < 120, $"hint: {hint}");
            }
            finally
            {
                Raylib.UnloadImage(image);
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

    private static void Picture(
        Transform parent,
        string name,
        Rect area,
        Color colour,
        UITexture texture
    )
    {
        var rect = (RectTransform)RectTransform.Create(name, parent).Transform;
        rect.Anchor(Vector2.Zero, area.Min, area.Size);
        rect.Owner.Add(new RawImage { Texture = texture, Color = colour });
    }
}
