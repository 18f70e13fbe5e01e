using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>Every lettered sign of a place painted into one picture, so they all draw together.</summary>
public sealed class SignAtlas
{
    public const int Size = 1024;
    private const int SlotWidth = 512;
    private const int SlotHeight = 128;

    private readonly Dictionary<string, (Vector2 Min, Vector2 Max)> slots = [];
    private readonly Dictionary<string, Rgba> boards = [];

    private SignAtlas(TextureData picture) => Picture = picture;

    public TextureData Picture { get; }

    /// <summary>Where a sign lies in the picture, as texture coordinates (top left, bottom right).</summary>
    public (Vector2 Min, Vector2 Max) this[string text] =>
        slots.TryGetValue(text, out var slot)
            ? slot
            : throw new KeyNotFoundException($"SignAtlas: no sign reads \"{text}\"");

    /// <summary>The colour a sign's board is painted, which its glow on the wall takes.</summary>
    public Rgba Board(string text) =>
        boards.TryGetValue(text, out var board)
            ? board
            : throw new KeyNotFoundException($"SignAtlas: no sign reads \"{text}\"");

    public static SignAtlas Paint(Place place)
    {
        var atlas = new SignAtlas(TextureData.Blank(Size, Size));
        var palette = place.Palette;
        var capacity = (Size / SlotWidth) * (Size / SlotHeight);
        if (place.Signs.Length > capacity)
            throw new ArgumentException(
                $"SignAtlas->Paint: {place.Name} has more signs than {capacity}"
            );
        Parallel.For(
            0,
            place.Signs.Length,
            i =>
            {
                var x = i % 2 * SlotWidth;
                var y = i / 2 * SlotHeight;
                var board = palette.Accents[i % palette.Accents.Length];
                var ink = i % 3 == 2 ? palette.LitWindow : Rgba.Hex("#F6EEDC");
                PaintBoard(atlas.Picture, x, y, Darken(board, 0.55f), board);
                BlockLetters.Write(
                    atlas.Picture,
                    (x + 18, y + 18, SlotWidth - 36, SlotHeight - 36),
                    place.Signs[i],
                    ink
                );
            }
        );
        for (var i = 0; i < place.Signs.Length; i++)
        {
            var x = i % 2 * SlotWidth;
            var y = i / 2 * SlotHeight;
            atlas.boards[place.Signs[i]] = palette.Accents[i % palette.Accents.Length];
            atlas.slots[place.Signs[i]] = (
                new Vector2((x + 2f) / Size, (y + 2f) / Size),
                new Vector2((x + SlotWidth - 2f) / Size, (y + SlotHeight - 2f) / Size)
            );
        }
        return atlas;
    }

    /// <summary>A board with a lighter rim and a little grime towards its lower edge.</summary>
    private static void PaintBoard(TextureData picture, int left, int top, Rgba face, Rgba rim)
    {
        for (var y = 0; y < SlotHeight; y++)
        for (var x = 0; x < SlotWidth; x++)
        {
            var edge = Math.Min(Math.Min(x, SlotWidth - 1 - x), Math.Min(y, SlotHeight - 1 - y));
            var grime = 1f - 0.25f * y / SlotHeight * (0.6f + 0.4f * Hash(x / 9, y / 5));
            var colour = edge < 8 ? rim.ToVector() * 0.9f : face.ToVector() * grime;
            picture[left + x, top + y] = Rgba.FromLinear(colour);
        }
    }

    private static Rgba Darken(Rgba colour, float by) => Rgba.FromLinear(colour.ToVector() * by);

    private static float Hash(int x, int y) => (Noise.Hash(17, x, y, 0) & 0xFFFF) / 65535f;
}
