using System.Numerics;
using Cordon.Engine.UI;
using Raylib_cs;
using Font = Cordon.Engine.UI.Font;

namespace Cordon.Desktop.UI;

/// <summary>
/// The one GPU texture the UI draws from: the sprite sheet in its corner and, around it, every
/// character at every size on screen, added the first time it is drawn. When the characters no
/// longer fit they are all dropped and added again, which a changed window size may cause once.
/// </summary>
internal sealed unsafe class UIAtlas : IDisposable
{
    public const int Size = 2048;
    private const int Padding = 1;

    private readonly Dictionary<(Font Font, int Codepoint, int Ppem), Entry> glyphs = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private bool sheetUploaded;

    public readonly record struct Entry(
        Rectangle Pixels,
        int Left,
        int Top,
        float Ppem,
        bool Empty
    );

    public UIAtlas()
    {
        var image = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(0, 0, 0, 0));
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        ResetGlyphs();
    }

    public Texture2D Texture { get; }

    /// <summary>Sheet coordinates (0..1 of the sheet) to atlas coordinates.</summary>
    public float SheetScale => UISprites.Sheet.Width / (float)Size;

    public void EnsureSheet()
    {
        if (sheetUploaded)
            return;
        var sheet = UISprites.Sheet;
        fixed (byte* pixels = sheet.Pixels)
            Raylib.UpdateTextureRec(
                Texture,
                new Rectangle(0, 0, sheet.Width, sheet.Height),
                pixels
            );
        sheetUploaded = true;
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
        // Characters go below the sheet; the strip beside it stays free for later sprites.
        shelfX = 0;
        shelfY = UISprites.Sheet.Height + Padding;
        shelfHeight = 0;
    }

    public Vector2 ToUv(float px, float py) => new(px / Size, py / Size);

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
