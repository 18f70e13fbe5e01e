/*
 * Pins down how window pixels and the 1920x1080 virtual screen map to each other: the centred
 * letterbox, the flipped y axis, the round trip and points outside the window. These are plain
 * calculations that need no window.
 */
using System.Numerics;
using Cordon.Desktop.Screen;

namespace Cordon.Desktop.Tests.Screen;

public sealed class ScreenMappingTests
{
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1280f, 720f)]
    [InlineData(1920, 1080, 0f, 0f, 1920f, 1080f)]
    [InlineData(1000, 1000, 0f, 218.75f, 1000f, 562.5f)]
    [InlineData(2000, 500, 555.5556f, 0f, 888.8889f, 500f)]
    public void Virtual_screen_fits_whole_and_centred_with_bars_on_the_spare_sides(
        int width,
        int height,
        float x,
        float y,
        float boxWidth,
        float boxHeight
    )
    {
        // The smaller ratio sets the scale. For 1000x1000 it is 1000 / 1920, giving a height of
        // 562.5 and bars of (1000 - 562.5) / 2 = 218.75; for 2000x500 it is 500 / 1080, which puts
        // the bars at the sides.
        var box = new ScreenMapping(width, height).Letterbox;

        Assert.Equal(x, box.X, 0.01f);
        Assert.Equal(y, box.Y, 0.01f);
        Assert.Equal(boxWidth, box.Width, 0.01f);
        Assert.Equal(boxHeight, box.Height, 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(2000, 500)]
    public void Virtual_origin_is_the_letterbox_bottom_left_and_y_runs_up(int width, int height)
    {
        var mapping = new ScreenMapping(width, height);
        var box = mapping.Letterbox;

        // Window y runs down, so virtual y of 0 lands on the box's Bottom and 1080 on its Y.
        AssertNear(new Vector2(box.X, box.Bottom), mapping.ToWindow(Vector2.Zero));
        AssertNear(new Vector2(box.Right, box.Y), mapping.ToWindow(new Vector2(1920, 1080)));
        AssertNear(new Vector2(0, 1080), mapping.ToVirtual(new Vector2(box.X, box.Y)));
        var point = new Vector2(321, 987);
        AssertNear(point, mapping.ToVirtual(mapping.ToWindow(point)));
    }

    [Fact]
    public void Points_beyond_the_window_map_beyond_the_screen_unclamped()
    {
        var mapping = new ScreenMapping(1280, 720);

        // One pixel is 1.5 units here: -40 * 1.5 = -60 and 1080 - 360 * 1.5 = 540. Below the
        // window, 1080 - 820 * 1.5 = -150.
        AssertNear(new Vector2(-60, 540), mapping.ToVirtual(new Vector2(-40, 360)));
        AssertNear(new Vector2(1920, -150), mapping.ToVirtual(new Vector2(1280, 820)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }
}
