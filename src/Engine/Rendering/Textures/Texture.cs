namespace Cordon.Engine.Rendering.Textures;

public enum TextureFilter
{
    Point,

    /// <summary>Filtered within the two nearest levels of the picture's shrunken copies and between them.</summary>
    Bilinear,

    /// <summary>
    /// Filtered within the nearest shrunken copy alone: half the reads a pixel. For pictures with
    /// no sharp detail (a wall's grain, smoke, glows), where the step from one copy to the next
    /// cannot show; on lettering or a road's lines it would run across the surface as a seam.
    /// </summary>
    Soft,
}

public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>
/// An RGBA picture made in code, row 0 at the top. Paint it and call <see cref="Apply"/>; the drawing
/// side uploads it again when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private readonly byte[] pixels;

    public Texture(int width, int height, string name = "Texture")
        : this(width, height, NewPixels(width, height, name), name) { }

    /// <summary>
    /// A texture over <paramref name="rgba"/> itself, not a copy: for a picture painted once, whose
    /// painter keeps it only to read. Paint it after, and the texture changes with it unasked.
    /// </summary>
    public Texture(int width, int height, byte[] rgba, string name = "Texture")
    {
        CheckSize(width, height, name);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException(
                $"Texture: '{name}' of {width} x {height} takes {width * height * 4} bytes, not {rgba.Length}"
            );
        Width = width;
        Height = height;
        Name = name;
        pixels = rgba;
        Diagnostics.LiveCounts.Made(Diagnostics.LiveCounts.Textures, this);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    public int Version { get; private set; }

    /// <summary>Four bytes a pixel, red first, rows from the top.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public void SetPixel(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(
            pixels[i] / 255f,
            pixels[i + 1] / 255f,
            pixels[i + 2] / 255f,
            pixels[i + 3] / 255f
        );
    }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            SetPixel(x, y, color);
    }

    /// <summary>Copies raw RGBA rows (top first) of the same size, as a glyph rasteriser gives them.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != pixels.Length)
            throw new ArgumentException(
                $"Texture->SetPixels: '{Name}' takes {pixels.Length} bytes, not {rgba.Length}"
            );
        rgba.CopyTo(pixels);
    }

    public void Apply() => Version++;

    private static byte[] NewPixels(int width, int height, string name)
    {
        CheckSize(width, height, name);
        return new byte[width * height * 4];
    }

    private static void CheckSize(int width, int height, string name)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(width),
                $"Texture: '{name}' needs a positive size, not {width} x {height}"
            );
    }

    private static byte ToByte(float channel) =>
        (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
