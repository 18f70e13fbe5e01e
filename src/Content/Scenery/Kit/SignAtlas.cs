using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>Every lettered sign of a place painted into one picture, so they all draw together.</summary>
public sealed class SignAtlas
{
    public const int Size = 1024;
    private const int SlotWidth = 512;
    private const int SlotHeight = 128;
    private const int UprightWidth = 128;
    private const int UprightHeight = 384;

    private readonly Dictionary<string, (Vector2 Min, Vector2 Max)> slots = [];
    private readonly Dictionary<string, Rgba> boards = [];
    private readonly Dictionary<string, (Vector2 Min, Vector2 Max, Rgba Tube)> uprights = [];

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

    /// <summary>Where an upright neon sign lies in the picture, and the colour of its tubes.</summary>
    public (Vector2 Min, Vector2 Max, Rgba Tube) Upright(string text) =>
        uprights.TryGetValue(text, out var upright)
            ? upright
            : throw new KeyNotFoundException($"SignAtlas: no upright sign reads \"{text}\"");

    public static SignAtlas Paint(Place place)
    {
        var atlas = new SignAtlas(TextureData.Blank(Size, Size));
        var capacity = (Size / SlotWidth) * (Size / SlotHeight);
        if (place.Signs.Length > capacity)
            throw new ArgumentException(
                $"SignAtlas->Paint: {place.Name} has more signs than {capacity}"
            );
        // Upright signs stand in a row of tall slots along the bottom of the picture.
        var uprightTop = Size - UprightHeight;
        if (
            place.Upright.Length > 0
            && (
                (place.Signs.Length + 1) / 2 * SlotHeight > uprightTop
                || place.Upright.Length > Size / UprightWidth
            )
        )
            throw new ArgumentException(
                $"SignAtlas->Paint: {place.Name} has no room for its upright signs"
            );
        Parallel.For(
            0,
            place.Upright.Length,
            i =>
                PaintUpright(
                    atlas.Picture,
                    i * UprightWidth,
                    uprightTop,
                    place.Upright[i].Words,
                    place.Upright[i].Tube
                )
        );
        for (var i = 0; i < place.Upright.Length; i++)
            atlas.uprights[place.Upright[i].Words] = (
                new Vector2((i * UprightWidth + 2f) / Size, (uprightTop + 2f) / Size),
                new Vector2(((i + 1) * UprightWidth - 2f) / Size, (Size - 2f) / Size),
                place.Upright[i].Tube
            );
        Parallel.For(
            0,
            place.Signs.Length,
            i =>
            {
                var x = i % 2 * SlotWidth;
                var y = i / 2 * SlotHeight;
                var (board, ink) = Colours(place, i);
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
            atlas.boards[place.Signs[i]] = Colours(place, i).Board;
            atlas.slots[place.Signs[i]] = (
                new Vector2((x + 2f) / Size, (y + 2f) / Size),
                new Vector2((x + SlotWidth - 2f) / Size, (y + SlotHeight - 2f) / Size)
            );
        }
        return atlas;
    }

    /// <summary>A sign's board and letters: its own if painted so, else the next accent in turn.</summary>
    private static (Rgba Board, Rgba Ink) Colours(Place place, int index)
    {
        var words = place.Signs[index];
        foreach (var painted in place.Painted)
            if (painted.Words == words)
                return (painted.Board, painted.Ink);
        var palette = place.Palette;
        return (
            palette.Accents[index % palette.Accents.Length],
            index % 3 == 2 ? palette.LitWindow : Rgba.Hex("#F6EEDC")
        );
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

    /// <summary>
    /// A dark board ringed by a tube, its letters stacked one under another in the tube's colour
    /// run hot towards white, as lit glass looks.
    /// </summary>
    private static void PaintUpright(
        TextureData picture,
        int left,
        int top,
        string words,
        Rgba tube
    )
    {
        var glass = tube.ToVector();
        for (var y = 0; y < UprightHeight; y++)
        for (var x = 0; x < UprightWidth; x++)
        {
            var edge = Math.Min(
                Math.Min(x, UprightWidth - 1 - x),
                Math.Min(y, UprightHeight - 1 - y)
            );
            var ring = MathF.Max(0f, 1f - MathF.Abs(edge - 11f) / 3.5f);
            var face = new Vector3(0.05f, 0.035f, 0.06f) + glass * 0.06f;
            picture[left + x, top + y] = Rgba.FromLinear(Vector3.Lerp(face, glass, ring));
        }
        var hot = Rgba.FromLinear(Vector3.Lerp(glass, Vector3.One, 0.45f));
        var pitch = (UprightHeight - 40) / words.Length;
        for (var i = 0; i < words.Length; i++)
            BlockLetters.Write(
                picture,
                (left + 24, top + 20 + i * pitch, UprightWidth - 48, pitch),
                words[i].ToString(),
                hot
            );
    }

    private static Rgba Darken(Rgba colour, float by) => Rgba.FromLinear(colour.ToVector() * by);

    private static float Hash(int x, int y) => (Noise.Hash(17, x, y, 0) & 0xFFFF) / 65535f;
}
