using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// A gun's icon drawn from its own meshes: the side view, muzzle to the right, filled in the HUD's
/// cream with an ink outline and soft edges, on a clear ground. Made on the CPU, so it needs no
/// window and is the same on every machine.
/// </summary>
public static class GunIcon
{
    public static readonly Rgba Fill = Rgba.Hex("#F6EEDC");
    public static readonly Rgba Ink = Rgba.Hex("#0E1220");
    private const int Supersample = 3;

    /// <summary>How much of each pixel the side view covers, 0..1, rows from the top.</summary>
    public static float[] Coverage(GunMeshes gun, int width, int height, int margin = 6)
    {
        var triangles = SideView(gun);
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var corner in triangles)
        {
            low = Vector2.Min(low, corner);
            high = Vector2.Max(high, corner);
        }
        var size = high - low;
        var scale = MathF.Min((width - 2 * margin) / size.X, (height - 2 * margin) / size.Y);
        var offset = new Vector2(width, height) / 2f - (low + high) / 2f * scale;
        var samples = new bool[width * Supersample * height * Supersample];
        var fine = width * Supersample;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            var a = ToPixels(triangles[t], scale, offset, height) * Supersample;
            var b = ToPixels(triangles[t + 1], scale, offset, height) * Supersample;
            var c = ToPixels(triangles[t + 2], scale, offset, height) * Supersample;
            Fill2D(samples, fine, height * Supersample, a, b, c);
        }
        var coverage = new float[width * height];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var hits = 0;
            for (var sy = 0; sy < Supersample; sy++)
            for (var sx = 0; sx < Supersample; sx++)
                if (samples[(y * Supersample + sy) * fine + x * Supersample + sx])
                    hits++;
            coverage[y * width + x] = hits / (float)(Supersample * Supersample);
        }
        return coverage;
    }

    public static TextureData Draw(GunMeshes gun, int width = 256, int height = 96)
    {
        var coverage = Coverage(gun, width, height);
        var picture = TextureData.Blank(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var inside = coverage[y * width + x];
            // The outline is whatever lies within two pixels of the shape but not in it.
            var near = 0f;
            for (var dy = -2; dy <= 2; dy++)
            for (var dx = -2; dx <= 2; dx++)
            {
                var nx = x + dx;
                var ny = y + dy;
                if (nx >= 0 && ny >= 0 && nx < width && ny < height && dx * dx + dy * dy <= 5)
                    near = MathF.Max(near, coverage[ny * width + nx]);
            }
            var alpha = MathF.Max(inside, near);
            if (alpha <= 0f)
                continue;
            picture[x, y] = new Rgba(
                Mix(Ink.R, Fill.R, inside),
                Mix(Ink.G, Fill.G, inside),
                Mix(Ink.B, Fill.B, inside),
                (byte)MathF.Round(alpha * 255f)
            );
        }
        return picture;
    }

    /// <summary>
    /// Every triangle of the gun at rest, flattened onto its side: (forward, up). A bow is seen
    /// rolled a little round its bore, so its limbs, which reach out sideways, show as a bow:
    /// seen square from the side they were a thin line along the rail and it read as a rifle.
    /// </summary>
    private static List<Vector2> SideView(GunMeshes gun)
    {
        var (sin, cos) = gun.Parts.ContainsKey(PartNames.LimbRight)
            ? MathF.SinCos(BowRoll)
            : (0f, 1f);
        List<Vector2> flat = [];
        void Add(MeshData mesh, Vector3 at)
        {
            foreach (var part in mesh.Submeshes)
            foreach (var index in part)
            {
                var p = mesh.Positions[index] + at;
                flat.Add(new Vector2(p.Z, p.Y * cos + p.X * sin));
            }
        }
        Add(gun.Body, Vector3.Zero);
        foreach (var (name, mesh) in gun.Parts)
            Add(mesh, GunObject.Pivot(gun.Shapes, name));
        return flat;
    }

    // Enough to open the limbs into a bow without shrinking the rest of the gun to fit its span.
    private const float BowRoll = 0.6f;

    private static Vector2 ToPixels(Vector2 side, float scale, Vector2 offset, int height)
    {
        var p = side * scale + offset;
        return new Vector2(p.X, height - p.Y);
    }

    private static void Fill2D(
        bool[] samples,
        int width,
        int height,
        Vector2 a,
        Vector2 b,
        Vector2 c
    )
    {
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-6f)
            return;
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
        for (var x = minX; x <= maxX; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var w0 = Cross(b - a, p - a) / area;
            var w1 = Cross(c - b, p - b) / area;
            var w2 = Cross(a - c, p - c) / area;
            if (w0 >= 0f && w1 >= 0f && w2 >= 0f)
                samples[y * width + x] = true;
        }
    }

    // Byte by byte: a vector blend here came out with its red lost in optimised builds on the
    // first call, while the loop was still being compiled.
    private static byte Mix(byte from, byte to, float t) =>
        (byte)MathF.Round(from + (to - from) * t);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
