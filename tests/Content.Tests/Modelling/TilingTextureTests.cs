/*
 * Bakes one 64-pixel texture from two greys and checks its red channel for a smooth wrap, its
 * spread between the two colours, and its repeatability.
 */
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class TilingTextureTests
{
    [Fact]
    public void A_tiling_texture_continues_across_its_edges_and_spans_its_two_colours()
    {
        var dark = Rgba.Hex("#303030");
        var light = Rgba.Hex("#D0D0D0");

        var texture = TilingTexture.Bake(seed: 5, size: 64, blotches: 4, dark, light);

        // Across the wrap the step between neighbours is no larger than steps inside the picture.
        var inside = 0;
        var across = 0;
        for (var y = 0; y < 64; y++)
        {
            inside = Math.Max(inside, Math.Abs(texture[31, y].R - texture[32, y].R));
            across = Math.Max(across, Math.Abs(texture[63, y].R - texture[0, y].R));
        }
        // Twice the inside step is allowed, and the floor of 8 keeps a nearly flat middle from
        // demanding a perfect match: an inside step of 3 still permits 16.
        Assert.InRange(across, 0, Math.Max(inside, 8) * 2);
        var reds = Enumerable
            .Range(0, 64 * 64)
            .Select(i => (int)texture[i % 64, i / 64].R)
            .ToList();
        // Dark is 48 and light 208, so the darkest red must fall in 48 to 108 and the lightest in
        // 148 to 208.
        Assert.InRange(reds.Min(), dark.R, dark.R + 60);
        Assert.InRange(reds.Max(), light.R - 60, light.R);
        Assert.Equal(texture.Pixels, TilingTexture.Bake(5, 64, 4, dark, light).Pixels);
    }
}
