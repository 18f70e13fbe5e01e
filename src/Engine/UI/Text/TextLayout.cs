/*
 * Lays out text in two passes over shared buffers. Run decodes characters, applies tags and breaks
 * lines, leaving pens relative to each line's start and setting Extent and Fits. Place then shifts
 * those pens to their aligned positions. Layout runs the first pass once for a fixed size, or
 * repeatedly to search for a size, and the second exactly once afterwards. Each call overwrites
 * the previous results, so an instance serves one text at a time.
 */
using System.Numerics;
using System.Text;

namespace Cordon.Engine.UI;

/// <summary>One laid-out character: its pen point on the baseline, in the text rectangle's space.</summary>
public record struct PlacedGlyph(int Codepoint, Vector2 Pen, Color Color);

/// <summary>
/// Breaks a text into lines and places its characters: wrapping at spaces, alignment, colour tags
/// (&lt;color=#RRGGBB&gt;…&lt;/color&gt;, nested) and the largest size between two bounds that fits.
/// Its buffers are kept, so laying out again allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Grows by doubling and never shrinks; only the first GlyphCount entries are valid.
    /// </summary>
    private PlacedGlyph[] glyphs = new PlacedGlyph[64];
    /// <summary>
    /// Each line is a range in glyphs. Count includes trailing spaces, while Width leaves them out.
    /// </summary>
    private readonly List<(int First, int Count, float Width)> lines = [];
    /// <summary>
    /// Colours to return to when a tag closes, innermost last.
    /// </summary>
    private readonly List<Color> colorStack = [];

    public int GlyphCount { get; private set; }
    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, GlyphCount);
    public int LineCount => lines.Count;
    public float FontSize { get; private set; }

    /// <summary>Widest line, and all the lines' height, at the size laid out.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>False when even the smallest size allowed overflows the rectangle.</summary>
    public bool Fits { get; private set; }

    public readonly record struct Settings(
        Font Font,
        float FontSize,
        Color Color,
        Alignment Alignment,
        bool Wrap,
        bool RichText,
        float LineSpacing,
        bool AutoSize,
        float MinSize,
        float MaxSize
    );

    /// <summary>
    /// Descender is negative, so subtracting it adds the depth below the baseline. For 900, -200
    /// and 100 at 1000 units per em, size 20 and spacing 1 give 24.
    /// </summary>
    public static float LineHeight(Font font, float size, float spacing) =>
        (font.Ascender - font.Descender + font.LineGap) / (float)font.UnitsPerEm * size * spacing;

    public void Layout(string text, in Settings settings, Rect rect)
    {
        if (!settings.AutoSize)
        {
            Run(text, settings, settings.FontSize, rect);
            Place(settings, rect);
            return;
        }
        // The largest size that fits, to a hundredth of the range: a size fits or not monotonically.
        float low = settings.MinSize,
            high = MathF.Max(settings.MaxSize, settings.MinSize);
        // The maximum is tried first, so text that fits there needs a single run.
        Run(text, settings, high, rect);
        if (!Fits)
        {
            // Halves the range ten times, leaving 1/1024 of it: from 12 to 72, the first try is 42
            // and the final gap about 0.06. The lower bound moves only to sizes that fit.
            for (var i = 0; i < 10; i++)
            {
                var middle = (low + high) * 0.5f;
                Run(text, settings, middle, rect);
                if (Fits)
                    low = middle;
                else
                    high = middle;
            }
            // The last size tried may be one that failed, so the text is run again at the chosen
            // size to refill the buffers. If nothing fitted, this is MinSize and Fits stays false.
            Run(text, settings, low, rect);
        }
        Place(settings, rect);
    }

    /// <summary>Breaks the text at <paramref name="size"/>, with pens relative to each line's start.</summary>
    private void Run(string text, in Settings settings, float size, Rect rect)
    {
        GlyphCount = 0;
        lines.Clear();
        colorStack.Clear();
        FontSize = size;
        var font = settings.Font;
        var color = settings.Color;
        var width = rect.Width;
        var pen = 0f;
        var lineStart = 0;
        var lastBreak = -1;
        var overflowed = false;
        var at = 0;
        while (at < text.Length)
        {
            if (
                settings.RichText
                && text[at] == '<'
                && TryTag(text, ref at, ref color, settings.Color)
            )
                continue;
            // Invalid UTF-16 decodes to the replacement character and still consumes input, so the
            // loop moves on.
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var used);
            at += used;
            var c = rune.Value;
            if (c == '\r')
                continue;
            if (c == '\n')
            {
                EndLine(lineStart, settings.Font, size);
                lineStart = GlyphCount;
                lastBreak = -1;
                pen = 0;
                continue;
            }
            var advance = font.Advance(c) * size;
            // Spaces never start a wrap; they may hang past the edge, and EndLine leaves them out
            // of the width. Requiring a glyph on the line keeps a character wider than the
            // rectangle from producing an empty line before it.
            if (
                settings.Wrap
                && pen + advance > width + 0.01f
                && c != ' '
                && GlyphCount > lineStart
            )
            {
                if (lastBreak >= lineStart)
                {
                    // Carry the word after the last space onto a new line.
                    var wordStart = lastBreak + 1;
                    // The distance the carried word moves left so that it starts at 0. If the
                    // space was the last glyph placed, there is no word yet and the pen itself
                    // returns to 0. A word starting at 80 with the pen at 110 leaves the pen at
                    // 30.
                    var shift = wordStart < GlyphCount ? glyphs[wordStart].Pen.X : pen;
                    EndLine(lineStart, font, size, wordStart);
                    for (var i = wordStart; i < GlyphCount; i++)
                        glyphs[i].Pen -= new Vector2(shift, 0);
                    pen -= shift;
                    lineStart = wordStart;
                }
                else
                {
                    // The line has no space to break at, so the word is split mid-way. That counts
                    // as not fitting, which makes auto-sizing try a smaller size.
                    overflowed = true;
                    EndLine(lineStart, font, size);
                    lineStart = GlyphCount;
                    pen = 0;
                }
                lastBreak = -1;
            }
            if (GlyphCount == glyphs.Length)
                Array.Resize(ref glyphs, glyphs.Length * 2);
            // Recorded before the glyph is added, so this is the index the space itself is about
            // to take.
            if (c == ' ')
                lastBreak = GlyphCount;
            glyphs[GlyphCount++] = new PlacedGlyph(c, new Vector2(pen, 0), color);
            pen += advance;
        }
        // Runs for empty text as well, so there is always at least one line, and a trailing
        // newline adds an empty one to the height.
        EndLine(lineStart, font, size);
        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        var height = lines.Count * LineHeight(font, size, settings.LineSpacing);
        Extent = new Vector2(widest, height);
        // With wrapping on, too narrow a rectangle shows up as a split word or as extra height, so
        // the width is compared only when wrapping is off.
        Fits =
            !overflowed
            && height <= rect.Height + 0.01f
            && (settings.Wrap || widest <= width + 0.01f);
    }

    /// <summary>
    /// Records the glyphs from first up to, but not including, end; by default that is everything
    /// placed so far. It must run while the line's pens still start at 0, since the width is taken
    /// from the last visible glyph's pen plus its advance.
    /// </summary>
    private void EndLine(int first, Font font, float size, int end = -1)
    {
        if (end < 0)
            end = GlyphCount;
        // Trailing spaces take no room when the line is aligned.
        var last = end - 1;
        while (last >= first && glyphs[last].Codepoint == ' ')
            last--;
        var width =
            last >= first ? glyphs[last].Pen.X + font.Advance(glyphs[last].Codepoint) * size : 0;
        lines.Add((first, end - first, width));
    }

    /// <summary>
    /// Adds the line's offset to pens that Run left relative, so calling it twice for one run would
    /// shift the text twice.
    /// </summary>
    private void Place(in Settings settings, Rect rect)
    {
        var font = settings.Font;
        var size = FontSize;
        var lineHeight = LineHeight(font, size, settings.LineSpacing);
        var ascent = font.Ascender / (float)font.UnitsPerEm * size;
        var fraction = settings.Alignment.Fraction();
        var total = lines.Count * lineHeight;
        // Y points up. A vertical fraction of 1 puts the block at the top and 0 at the bottom; at
        // 0.5, a 40-high block in a 100-high rectangle starts 30 below YMax.
        var top = rect.YMax - (rect.Height - total) * (1 - fraction.Y);
        for (var l = 0; l < lines.Count; l++)
        {
            var (first, count, width) = lines[l];
            var x = rect.XMin + (rect.Width - width) * fraction.X;
            // Room added by line spacing is split evenly above and below the line, so half of it
            // is taken off here.
            var baseline =
                top - l * lineHeight - ascent - (lineHeight - LineHeight(font, size, 1)) * 0.5f;
            for (var i = first; i < first + count; i++)
                glyphs[i].Pen = new Vector2(glyphs[i].Pen.X + x, baseline);
        }
    }

    /// <summary>
    /// Consumes a colour tag at the position of a '&lt;', moving at past the '&gt;' and updating
    /// color. On false neither has changed, and the caller treats the '&lt;' as ordinary text;
    /// unknown tags and unreadable colours end up that way.
    /// </summary>
    private bool TryTag(string text, ref int at, ref Color color, Color baseColor)
    {
        var rest = text.AsSpan(at);
        var close = rest.IndexOf('>');
        if (close < 0)
            return false;
        var tag = rest[1..close];
        if (
            tag.StartsWith("color=", StringComparison.Ordinal)
            && Color.TryParseHex(tag[6..], out var parsed)
        )
        {
            colorStack.Add(color);
            color = parsed;
        }
        else if (tag.SequenceEqual("/color"))
        {
            // A closing tag without a matching opening one falls back to the base colour.
            color = colorStack.Count > 0 ? colorStack[^1] : baseColor;
            if (colorStack.Count > 0)
                colorStack.RemoveAt(colorStack.Count - 1);
        }
        else
            return false;
        at += close + 1;
        return true;
    }

    /// <summary>The text without its colour tags, for a has-every-character test.</summary>
    public static string StripTags(string text)
    {
        if (!text.Contains('<'))
            return text;
        var builder = new StringBuilder(text.Length);
        // Needed only for its tag stack. Sharing TryTag with Run means the same tags are removed
        // here as in layout; the colours are discarded.
        var layout = new TextLayout();
        var color = Color.White;
        for (var at = 0; at < text.Length; )
        {
            if (text[at] == '<' && layout.TryTag(text, ref at, ref color, Color.White))
                continue;
            builder.Append(text[at++]);
        }
        return builder.ToString();
    }
}
