using Raylib_cs;
using Font = Cordon.Engine.UI.Font;

namespace Cordon.Desktop.UI;

/// <summary>One character rasterised at a pixel size: coverage bytes and where they sit from the pen.</summary>
internal readonly record struct GlyphBitmap(
    int Width,
    int Height,
    int Left,
    int Top,
    byte[] Coverage,
    float Ppem
);

/// <summary>Rasterises characters of a font at a size in pixels per em.</summary>
internal static unsafe class GlyphRasterizer
{
    public static GlyphBitmap Rasterize(Font font, int codepoint, int ppem)
    {
        // The rasteriser sizes by ascender-to-descender height; ask for the height that gives this em.
        var lineUnits = font.Ascender - font.Descender;
        var height = Math.Max(1, (int)MathF.Round(ppem * lineUnits / (float)font.UnitsPerEm));
        var scale = height / (float)lineUnits;
        var data = font.Data;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        {
            var cp = codepoint;
            glyphs = Raylib.LoadFontData(bytes, data.Length, height, &cp, 1, FontType.Default);
        }
        if (glyphs is null)
            return new GlyphBitmap(0, 0, 0, 0, [], scale * font.UnitsPerEm);
        try
        {
            var image = glyphs[0].Image;
            var coverage = new byte[image.Width * image.Height];
            if (image.Data is not null && coverage.Length > 0)
                new ReadOnlySpan<byte>(image.Data, coverage.Length).CopyTo(coverage);
            // The rasteriser moved the bitmap down by the whole-pixel ascent; undo that to measure from the baseline.
            var top = glyphs[0].OffsetY - (int)(font.Ascender * scale);
            return new GlyphBitmap(
                image.Width,
                image.Height,
                glyphs[0].OffsetX,
                top,
                coverage,
                scale * font.UnitsPerEm
            );
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, 1);
        }
    }
}
