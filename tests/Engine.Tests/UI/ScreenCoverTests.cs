using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Engine.Tests.UI;

/// <summary>
/// A picture that hides the whole screen lets the host skip the world under the UI and whatever
/// the list holds before it; anything that lets a pixel through must not count, or the player
/// sees black where the world or the menu should show.
/// </summary>
public sealed class ScreenCoverTests : IDisposable
{
    private static readonly Vector2 Full = new(1920, 1080);
    private readonly UIScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData("opaque over the screen", true)]
    [InlineData("one see-through pixel", false)]
    [InlineData("tinted a hair short of opaque", false)]
    [InlineData("in a group fading in", false)]
    [InlineData("a pixel short of the edge", false)]
    [InlineData("turned, its box over the screen", false)]
    [InlineData("inside a smaller mask", false)]
    public void Only_an_opaque_picture_square_over_the_whole_screen_is_a_cover(
        string shape,
        bool covers
    )
    {
        var canvas = screen.Canvas();
        UIScreen.Panel("menu", canvas.Transform, new Vector2(100), new Vector2(400));
        var pixels = Opaque(4, 4);
        if (shape == "one see-through pixel")
            pixels[^1] = 254;
        var holder = UIScreen.Box("holder", canvas.Transform, Vector2.Zero, Full);
        if (shape == "inside a smaller mask")
            holder.Owner.Add(new RectMask());
        if (shape == "in a group fading in")
            holder.Owner.Add(new CanvasGroup { Alpha = 0.98f });
        var size = shape switch
        {
            "a pixel short of the edge" => Full - Vector2.UnitX,
            "turned, its box over the screen" => Full * 3,
            _ => Full,
        };
        var min = shape == "turned, its box over the screen" ? -Full : Vector2.Zero;
        var rect = UIScreen.Box("cover", holder, min, size);
        if (shape == "turned, its box over the screen")
            rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
        if (shape == "inside a smaller mask")
            holder.Anchor(Vector2.Zero, Vector2.Zero, Full / 2);
        var picture = rect.Owner.Add(
            new RawImage { Texture = UITexture.FromPixels("backdrop", 4, 4, pixels) }
        );
        if (shape == "tinted a hair short of opaque")
            picture.Color = new Color(1, 1, 1, 0.99f);
        screen.Step();

        Assert.Equal(covers, screen.UI.BuildDrawList().CoversScreen);
    }

    [Fact]
    public void The_topmost_cover_is_the_one_kept_and_what_follows_it_stays_shown()
    {
        var canvas = screen.Canvas();
        var texture = UITexture.FromPixels("backdrop", 2, 2, Opaque(2, 2));
        UIScreen
            .Box("menu backdrop", canvas.Transform, Vector2.Zero, Full)
            .Owner.Add(new RawImage { Texture = texture });
        UIScreen.Panel("card", canvas.Transform, new Vector2(100), new Vector2(400));
        UIScreen
            .Box("loading backdrop", canvas.Transform, Vector2.Zero, Full)
            .Owner.Add(new RawImage { Texture = texture });
        UIScreen.Panel("hint", canvas.Transform, new Vector2(600), new Vector2(200));
        screen.Step();

        var list = screen.UI.BuildDrawList();

        // Each rectangle is four corners and two triangles, emitted in order: the loading
        // backdrop's come third, and the hint's after them are still in the list to draw.
        Assert.Equal(2 * 6, list.CoverStart);
        var run = list.Runs[list.CoverRun];
        Assert.InRange(list.CoverStart, run.Start, run.Start + run.Count - 1);
        Assert.Equal(4 * 6, list.IndexCount);
    }

    private static byte[] Opaque(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        return pixels;
    }
}
