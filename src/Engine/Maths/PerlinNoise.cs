namespace Cordon.Engine.Maths;

/// <summary>
/// Smooth 2-D gradient noise in 0..1, for camera jitter and flickering lights. It is a pure
/// function of the point: the same point gives the same value in every run and on every host,
/// whatever the game's seed. It repeats every 256 units on each axis.
/// </summary>
public static class PerlinNoise
{
    // Built once from a fixed seed and never written again, so no host start has to reset it.
    private static readonly byte[] Hashes = BuildHashes();

    public static float Sample(float x, float y)
    {
        var floorX = MathF.Floor(x);
        var floorY = MathF.Floor(y);
        var cellX = (int)((long)floorX & 255);
        var cellY = (int)((long)floorY & 255);
        var dx = x - floorX;
        var dy = y - floorY;
        var u = Fade(dx);
        var v = Fade(dy);

        var left = Hashes[cellX];
        var right = Hashes[cellX + 1];
        var bottom = Lerp(
            Gradient(Hashes[left + cellY], dx, dy),
            Gradient(Hashes[right + cellY], dx - 1f, dy),
            u
        );
        var top = Lerp(
            Gradient(Hashes[left + cellY + 1], dx, dy - 1f),
            Gradient(Hashes[right + cellY + 1], dx - 1f, dy - 1f),
            u
        );
        // The raw noise lies in -1..1; the clamp only guards rounding at the extremes.
        return Math.Clamp((Lerp(bottom, top, v) + 1f) * 0.5f, 0f, 1f);
    }

    /// <summary>6t^5 - 15t^4 + 10t^3: flat at both ends, so the value and its slope match across cells.</summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Gradient(int hash, float x, float y) =>
        (hash & 7) switch
        {
            0 => x + y,
            1 => -x + y,
            2 => x - y,
            3 => -x - y,
            4 => x,
            5 => -x,
            6 => y,
            _ => -y,
        };

    private static byte[] BuildHashes()
    {
        var order = new byte[256];
        for (var i = 0; i < order.Length; i++)
            order[i] = (byte)i;
        var random = new RandomSource(0x5EED_0F_0015EUL);
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        // Doubled, so a cell's hash plus its neighbour's offset never runs past the end.
        var hashes = new byte[513];
        for (var i = 0; i < hashes.Length; i++)
            hashes[i] = order[i & 255];
        return hashes;
    }
}
