/*
 * Builds a lookup from codepoint to glyph number out of a font's raw cmap table. Read walks the
 * encoding records, picks one Unicode subtable, and has ReadSegments (format 4) or ReadGroups
 * (format 12) expand it into the dictionary. After that the font bytes are no longer needed and
 * GlyphOf is a plain lookup.
 */
namespace Cordon.Engine.UI;

/// <summary>Characters to glyph numbers, from a font's Unicode map (segmented or by groups).</summary>
internal sealed class CharacterMap
{
    private readonly Dictionary<int, int> glyphs;

    private CharacterMap(Dictionary<int, int> glyphs) => this.glyphs = glyphs;

    /// <summary>
    /// An unmapped codepoint gives 0, the font's missing-glyph number.
    /// </summary>
    public int GlyphOf(int codepoint) => glyphs.GetValueOrDefault(codepoint);

    public static CharacterMap Read(byte[] data, int cmap)
    {
        var count = Font.U16(data, cmap + 2);
        int best = -1,
            bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = Font.U16(data, record);
            var encoding = Font.U16(data, record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var table = cmap + (int)Font.U32(data, record + 4);
            var format = Font.U16(data, table);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Format 12 wins wherever it appears, since it can reach codepoints above 0xFFFF that
            // format 4's 16-bit fields cannot.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = table;
                bestFormat = format;
            }
        }
        var glyphs = new Dictionary<int, int>();
        if (bestFormat == 12)
            ReadGroups(data, best, glyphs);
        else if (bestFormat == 4)
            ReadSegments(data, best, glyphs);
        else
            throw new InvalidDataException("Font: no Unicode character map");
        return new CharacterMap(glyphs);
    }

    private static void ReadSegments(byte[] data, int table, Dictionary<int, int> glyphs)
    {
        var segments = Font.U16(data, table + 6) / 2;
        var ends = table + 14;
        // Four parallel arrays follow one another; the extra 2 skips the padding word after the
        // end codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = Font.U16(data, ends + s * 2),
                start = Font.U16(data, starts + s * 2);
            var delta = (short)Font.U16(data, deltas + s * 2);
            var rangeOffset = Font.U16(data, offsets + s * 2);
            // 0xFFFF is left out because it marks the closing segment, not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts in bytes from its own slot in the offsets array, so
                    // that slot's position is part of the sum.
                    var at = offsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = Font.U16(data, at);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    glyphs[c] = glyph;
            }
        }
    }

    private static void ReadGroups(byte[] data, int table, Dictionary<int, int> glyphs)
    {
        var groups = (int)Font.U32(data, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = table + 16 + g * 12;
            var start = (int)Font.U32(data, at);
            var end = (int)Font.U32(data, at + 4);
            var glyph = (int)Font.U32(data, at + 8);
            // Glyphs run in step with codepoints: a group starting at 100 with glyph 500 maps 102
            // to 502.
            for (var c = start; c <= end; c++)
                glyphs[c] = glyph + c - start;
        }
    }
}
