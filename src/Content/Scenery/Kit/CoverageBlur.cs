namespace Cordon.Content.Scenery;

/// <summary>Softening and shifting of coverage masks: the glows and shadows round painted letters.</summary>
public static class CoverageBlur
{
    /// <summary>Two passes of a running box: near enough a soft round blur, at a cost that does not grow with the radius.</summary>
    public static float[] Soft(float[] mask, int width, int height, int radius)
    {
        var across = new float[mask.Length];
        var down = new float[mask.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            var source = pass == 0 ? mask : down;
            for (var y = 0; y < height; y++)
                Box(source, across, y * width, 1, width, radius);
            for (var x = 0; x < width; x++)
                Box(across, down, x, width, height, radius);
        }
        return down;
    }

    private static void Box(
        float[] source,
        float[] target,
        int start,
        int step,
        int count,
        int radius
    )
    {
        var sum = 0f;
        var scale = 1f / (2 * radius + 1);
        for (var i = -radius; i <= radius; i++)
            sum += source[start + Math.Clamp(i, 0, count - 1) * step];
        for (var i = 0; i < count; i++)
        {
            target[start + i * step] = sum * scale;
            sum +=
                source[start + Math.Min(i + radius + 1, count - 1) * step]
                - source[start + Math.Max(i - radius, 0) * step];
        }
    }

    public static float[] Shifted(float[] mask, int width, int height, int dx, int dy)
    {
        var moved = new float[mask.Length];
        for (var y = dy; y < height; y++)
        for (var x = dx; x < width; x++)
            moved[y * width + x] = mask[(y - dy) * width + x - dx];
        return moved;
    }
}
