using System.Buffers.Binary;

namespace Cordon.Engine.UI;

/// <summary>
/// A TrueType face, read for what layout needs: which characters it has, their advances and the
/// line metrics. Drawing hosts rasterise its <see cref="Data"/> at the size a glyph lands on screen.
/// Read-only once loaded, so one face serves every runtime.
/// </summary>
public sealed class Font
{
    private readonly ushort[] advances;
    private readonly CharacterMap characters;
    private readonly Dictionary<string, int> tables;

    private Font(string name, byte[] data)
    {
        Name = name;
        Data = data;
        tables = ReadTables(data);
        var head = tables["head"];
        UnitsPerEm = U16(data, head + 18);
        var hhea = tables["hhea"];
        Ascender = (short)U16(data, hhea + 4);
        Descender = (short)U16(data, hhea + 6);
        LineGap = (short)U16(data, hhea + 8);
        var metricCount = U16(data, hhea + 34);
        var maxp = tables["maxp"];
        var glyphCount = U16(data, maxp + 4);
        var hmtx = tables["hmtx"];
        advances = new ushort[glyphCount];
        for (var g = 0; g < glyphCount; g++)
            advances[g] = U16(data, hmtx + Math.Min(g, metricCount - 1) * 4);
        characters = CharacterMap.Read(data, tables["cmap"]);
    }

    public string Name { get; }

    /// <summary>The font file as loaded.</summary>
    public byte[] Data { get; }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Below the baseline, in font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public static Font Load(string path) =>
        new(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public static Font FromBytes(string name, byte[] data) => new(name, data);

    public bool HasCharacter(int codepoint) => characters.GlyphOf(codepoint) != 0;

    /// <summary>Whether every character of <paramref name="text"/> is drawn by this face (white space and tags aside).</summary>
    public bool HasCharacters(ReadOnlySpan<char> text)
    {
        var at = 0;
        while (at < text.Length)
        {
            if (
                System.Text.Rune.DecodeFromUtf16(text[at..], out var rune, out var used)
                != System.Buffers.OperationStatus.Done
            )
                return false;
            at += used;
            if (rune.Value is '\n' or '\r' or '\t')
                continue;
            if (!HasCharacter(rune.Value))
                return false;
        }
        return true;
    }

    /// <summary>The pen's move after <paramref name="codepoint"/>, in em (1 = the font size).</summary>
    public float Advance(int codepoint) =>
        advances[Math.Min(characters.GlyphOf(codepoint), advances.Length - 1)] / (float)UnitsPerEm;

    public override string ToString() => Name;

    internal int GlyphOf(int codepoint) => characters.GlyphOf(codepoint);

    /// <summary>Where a table begins in <see cref="Data"/>, or -1 when the face has none.</summary>
    internal int TableAt(string tag) => tables.GetValueOrDefault(tag, -1);

    private static Dictionary<string, int> ReadTables(byte[] data)
    {
        var count = U16(data, 4);
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }
        foreach (var needed in (string[])["head", "hhea", "maxp", "hmtx", "cmap"])
        {
            if (!tables.ContainsKey(needed))
                throw new InvalidDataException($"Font: the '{needed}' table is missing");
        }
        return tables;
    }

    internal static ushort U16(byte[] data, int at) =>
        BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    internal static uint U32(byte[] data, int at) =>
        BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
