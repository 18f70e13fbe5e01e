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

    /// <summary>
    /// Drawn from the shared UI atlas rather than as a texture of its own, so it batches with the
    /// panels and characters around it. For pictures of a fixed size that every screen may show.
    /// </summary>
    public bool SharesAtlas { get; private init; }

    /// <summary>Its place in the shared atlas, in atlas pixels, once it has one.</summary>
    public Rect AtlasPixels { get; internal set; }

    // 0: not placed yet, 1: placed, -1: did not fit.
    internal int AtlasState;

    /// <param name="sharesAtlas">See <see cref="SharesAtlas"/>.</param>
    public static UITexture FromPixels(
        string name,
        int width,
        int height,
        byte[] pixels,
        bool sharesAtlas = false
    )
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException("UITexture->FromPixels: expected width x height x 4 bytes");
        return new UITexture(name, width, height) { Pixels = pixels, SharesAtlas = sharesAtlas };
    }

    public static UITexture RenderSurface(string name, int width, int height) =>
        new(name, width, height) { IsRenderSurface = true };

    public void Resize(int width, int height)
    {
        if (Width == width && Height == height)
            return;
        if (SharesAtlas)
            throw new InvalidOperationException(
                $"UITexture->Resize: {Name} lies in the shared atlas and keeps its size"
            );
        Width = width;
        Height = height;
        Version++;
    }

    public void MarkChanged() => Version++;

    private int opacityVersion = -1;
    private bool isOpaque;

    /// <summary>
    /// Every pixel is fully opaque, so a picture stretched over the screen hides whatever lies
    /// behind it. A render surface never counts: its pixels are not known here.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (opacityVersion == Version)
                return isOpaque;
            opacityVersion = Version;
            isOpaque = false;
            if (Pixels is not { } pixels)
                return false;
            for (var i = 3; i < pixels.Length; i += 4)
            {
                if (pixels[i] != 255)
                    return false;
            }
            return isOpaque = true;
        }
    }
}
