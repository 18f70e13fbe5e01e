namespace Cordon.Engine.UI;

/// <summary>
/// A picture the UI draws from: pixels made in code (RGBA bytes, row 0 at the top), or a surface that
/// a renderer fills each frame (a 3D preview). The drawing host uploads it on first use and again
/// after <see cref="Version"/> moved.
/// </summary>
public sealed class UITexture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;

    /// <summary>RGBA8 pixels, top row first; null for a render surface.</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Filled by a renderer rather than from <see cref="Pixels"/>.</summary>
    public bool IsRenderSurface { get; init; }

    public int Version { get; private set; }

    public static UITexture FromPixels(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException("UITexture->FromPixels: expected width x height x 4 bytes");
        return new UITexture(name, width, height) { Pixels = pixels };
    }

    public static UITexture RenderSurface(string name, int width, int height) =>
        new(name, width, height) { IsRenderSurface = true };

    public void Resize(int width, int height)
    {
        if (Width == width && Height == height)
            return;
        Width = width;
        Height = height;
        Version++;
    }

    public void MarkChanged() => Version++;
}
