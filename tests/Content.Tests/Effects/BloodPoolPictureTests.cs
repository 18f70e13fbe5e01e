using Cordon.Content.Effects;

namespace Cordon.Content.Tests.Effects;

public sealed class BloodPoolPictureTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(31)]
    public void A_pool_and_its_drops_stop_short_of_the_picture_edge(int seed)
    {
        var picture = BloodPoolPicture.Paint("pool", seed);
        var size = picture.Width;

        // Blood against the edge is cut off along the decal's square: a straight red line.
        for (var i = 0; i < size; i++)
            foreach (var (x, y) in new[] { (i, 0), (i, size - 1), (0, i), (size - 1, i) })
                Assert.True(picture.GetPixel(x, y).A < 0.05f, $"blood at the edge at {x},{y}");
    }

    [Fact]
    public void Drops_lie_outside_the_pool_and_show_before_its_edge_reaches_them()
    {
        var picture = BloodPoolPicture.Paint("pool", 7);
        var size = picture.Width;

        // A spot beyond the pool's full reach that still holds blood is a drop, and a drop the
        // spreading edge has to reach first would only show once the pool had grown to it.
        var drops = 0;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var (dx, dy) = (x + 0.5f - size / 2f, y + 0.5f - size / 2f);
            var pixel = picture.GetPixel(x, y);
            if (MathF.Sqrt(dx * dx + dy * dy) < size * 0.39f || pixel.A < 0.5f)
                continue;
            if (pixel.R < 0.1f)
                drops++;
        }
        Assert.True(drops > 30, $"only {drops} texels of drops round the pool");
    }
}
