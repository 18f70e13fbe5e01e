using System.Numerics;
using Cordon.Engine.UI;
using Raylib_cs;
using Font = Cordon.Engine.UI.Font;

namespace Cordon.Desktop.UI;

/// <summary>
/// The one GPU texture the UI draws from: the sprite sheet and the shared pictures in a band at its
/// top (placed by <see cref="UIAtlasLayout"/>) and, below, every character at every size on
/// screen, added the first time it is drawn. When the characters no
/// longer fit they are all dropped and added again, which a changed window size may cause once.
/// </summary>
internal sealed unsafe class UIAtlas : IDisposable
{
    public const int Size = UIAtlasLayout.Size;
    private const int Padding = 1;

    private readonly Dictionary<(Font Font, int Codepoint, int Ppem), Entry> glyphs = [];
    private readonly Dictionary<UITexture, int> uploaded = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public readonly record struct Entry(
        Rectangle Pixels,
        int Left,
        int Top,
        float Ppem,
        bool Empty
    );

    public UIAtlas()
    {
        Texture = LoadClear();
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        ResetGlyphs();
    }

    public Texture2D Texture { get; }

    // Cleared a band of rows at a time: a blank picture of the whole atlas, 16 MB, would sit in the
    // C heap only to be copied once and freed.
    private static Texture2D LoadClear()
    {
        const int bandRows = 8;
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, Size, Size, format, 1),
            Width = Size,
            Height = Size,
            Mipmaps = 1,
            Format = format,
        };
        var clear = new byte[Size * bandRows * 4];
        fixed (byte* zeros = clear)
        {
            for (var y = 0; y < Size; y += bandRows)
                Raylib.UpdateTextureRec(texture, new Rectangle(0, y, Size, bandRows), zeros);
        }
        return texture;
    }

    /// <summary>
    /// Uploads the UI sheet and every shared picture that was placed or changed since the last call.
    /// An unchanged atlas costs a look-up a picture and allocates nothing.
    /// </summary>
    public void EnsurePictures()
    {
        var sheet = UISprites.Sheet;
        if (!uploaded.ContainsKey(sheet))
        {
            fixed (byte* pixels = sheet.Pixels)
                Raylib.UpdateTextureRec(
                    Texture,
                    new Rectangle(0, 0, sheet.Width, sheet.Height),
                    pixels
                );
            uploaded[sheet] = sheet.Version;
        }
        for (var i = 0; i < UIAtlasLayout.PlacedCount; i++)
        {
            var texture = UIAtlasLayout.Placed(i);
            if (uploaded.TryGetValue(texture, out var version) && version == texture.Version)
                continue;
            Upload(texture);
            uploaded[texture] = texture.Version;
        }
    }

    // The picture goes up with a ring of its own edge pixels, so filtering at its border samples
    // itself and not the neighbour or the clear gap.
    private void Upload(UITexture texture)
    {
        if (texture.Pixels is not { } source)
            return;
        var width = texture.Width + 2;
        var height = texture.Height + 2;
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var sy = Math.Clamp(y - 1, 0, texture.Height - 1);
            for (var x = 0; x < width; x++)
            {
                var sx = Math.Clamp(x - 1, 0, texture.Width - 1);
                Buffer.BlockCopy(
                    source,
                    (sy * texture.Width + sx) * 4,
                    rgba,
                    (y * width + x) * 4,
                    4
                );
            }
        }
        var place = texture.AtlasPixels;
        fixed (byte* pixels = rgba)
            Raylib.UpdateTextureRec(
                Texture,
                new Rectangle(place.XMin - 1, place.YMin - 1, width, height),
                pixels
            );
    }

    public bool TryGetGlyph(Font font, int codepoint, int ppem, out Entry entry)
    {
        if (glyphs.TryGetValue((font, codepoint, ppem), out entry))
            return !entry.Empty;
        var bitmap = GlyphRasterizer.Rasterize(font, codepoint, ppem);
        if (bitmap.Width == 0 || bitmap.Height == 0)
        {
            entry = new Entry(default, 0, 0, bitmap.Ppem, Empty: true);
            glyphs[(font, codepoint, ppem)] = entry;
            return false;
        }
        if (!TryPlace(bitmap.Width, bitmap.Height, out var x, out var y))
        {
            ResetGlyphs();
            if (!TryPlace(bitmap.Width, bitmap.Height, out x, out y))
                return false;
        }
        var rgba = new byte[bitmap.Width * bitmap.Height * 4];
        for (var i = 0; i < bitmap.Coverage.Length; i++)
        {
            rgba[i * 4] = 255;
            rgba[i * 4 + 1] = 255;
            rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = bitmap.Coverage[i];
        }
        var rect = new Rectangle(x, y, bitmap.Width, bitmap.Height);
        fixed (byte* pixels = rgba)
            Raylib.UpdateTextureRec(Texture, rect, pixels);
        entry = new Entry(rect, bitmap.Left, bitmap.Top, bitmap.Ppem, Empty: false);
        glyphs[(font, codepoint, ppem)] = entry;
        return true;
    }

    private bool TryPlace(int width, int height, out int x, out int y)
    {
        if (shelfX + width + Padding > Size)
        {
            shelfY += shelfHeight + Padding;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height + Padding > Size)
        {
            x = y = 0;
            return false;
        }
        x = shelfX;
        y = shelfY;
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    private void ResetGlyphs()
    {
        glyphs.Clear();
        // Characters go below the band of pictures.
        shelfX = 0;
        shelfY = UIAtlasLayout.BandHeight + Padding;
        shelfHeight = 0;
    }

    public Vector2 ToUv(float px, float py) => new(px / Size, py / Size);

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
