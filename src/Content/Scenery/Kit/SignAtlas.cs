using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>Every lettered sign of a place painted into one picture, so they all draw together.</summary>
public sealed class SignAtlas
{
    // Wide: each board is as long as its words run at full height, and a street's dozen names
    // would not fit a square. Only as tall as the rows its place's boards fill, at most half the
    // width: a quay's half dozen fill three, and painted at the most a street could need, its
    // picture stood two thirds empty, twice over in the rasteriser's copy and its mip levels.
    private const int PictureWidth = 2048;
    private const int MostHeight = PictureWidth / 2;

    /// <summary>How tall every slot of the picture is, a board's or a poster's, in pixels.</summary>
    internal const int SlotHeight = 128;
    private const int UprightWidth = 128;
    private const int UprightHeight = 384;

    private readonly Dictionary<string, (Vector2 Min, Vector2 Max)> slots = [];
    private readonly Dictionary<string, Rgba> boards = [];
    private readonly Dictionary<string, int> plain = [];
    private readonly Dictionary<string, (Vector2 Min, Vector2 Max, Rgba Tube)> uprights = [];
    private readonly Dictionary<string, (Vector2 Min, Vector2 Max)> posters = [];

    private SignAtlas(TextureData picture) => Picture = picture;

    public TextureData Picture { get; }

    /// <summary>The picture's size in pixels, by which its texture coordinates run.</summary>
    public Vector2 Size => new(Picture.Width, Picture.Height);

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

    /// <summary>Where a poster lies in the picture, as texture coordinates (top left, bottom right).</summary>
    public (Vector2 Min, Vector2 Max) Poster(string title) =>
        posters.TryGetValue(title, out var slot)
            ? slot
            : throw new KeyNotFoundException($"SignAtlas: no poster is headed \"{title}\"");

    public static SignAtlas Paint(Place place)
    {
        if (place.Upright.Length * UprightWidth > PictureWidth - 2 * SlotHeight)
            throw new ArgumentException(
                $"SignAtlas->Paint: {place.Name} has no room for its upright signs"
            );
        var (laid, height) = Lay(place);
        var atlas = new SignAtlas(TextureData.Blank(PictureWidth, height));
        var uprightTop = height - UprightHeight;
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
                new Vector2(i * UprightWidth + 2f, uprightTop + 2f) / atlas.Size,
                new Vector2((i + 1) * UprightWidth - 2f, height - 2f) / atlas.Size,
                place.Upright[i].Tube
            );
        Parallel.For(
            0,
            place.Signs.Length,
            i =>
            {
                var (board, ink) = Colours(place, i);
                var words = place.Signs[i];
                var (x, y, width) = laid[i];
                PaintSign(
                    atlas.Picture,
                    x,
                    y,
                    width,
                    words,
                    board,
                    ink,
                    FinishOf(place, words),
                    NarrowOf(place, words)
                );
            }
        );
        for (var i = 0; i < place.Signs.Length; i++)
        {
            var (x, y, width) = laid[i];
            atlas.boards[place.Signs[i]] = Colours(place, i).Board;
            atlas.plain[place.Signs[i]] = PlainFrom(FinishOf(place, place.Signs[i]));
            atlas.slots[place.Signs[i]] = (
                new Vector2(x + 2f, y + 2f) / atlas.Size,
                new Vector2(x + width - 2f, y + SlotHeight - 2f) / atlas.Size
            );
        }
        // A poster's slot is its sheet edge to edge: its torn outline is cut in the faces laid
        // over the wall, not painted.
        for (var i = 0; i < place.Posters.Length; i++)
        {
            var (x, y, _) = laid[place.Signs.Length + i];
            PosterPicture.Paint(atlas.Picture, x, y, place.Posters[i], 41 + i);
            atlas.posters[place.Posters[i].Title] = (
                new Vector2(x + 0.5f, y + 0.5f) / atlas.Size,
                new Vector2(x + PosterPicture.Width - 0.5f, y + PosterPicture.Height - 0.5f)
                    / atlas.Size
            );
        }
        return atlas;
    }

    /// <summary>
    /// Each board's top left corner and width in the picture, in pixels, and the picture's height
    /// (the posters' after the boards', a slot tall and narrower):
    /// as long as its words run with their capitals as tall as the board lets them, so a long name
    /// is lettered as large as a short one. Longest first, each in the first row with room: the
    /// rows above the band of tall upright slots along the picture's foot, then the band beside
    /// the uprights; in the fewest rows that hold them all.
    /// </summary>
    private static ((int X, int Y, int Width)[] Laid, int Height) Lay(Place place)
    {
        var widths = place
            .Signs.Select(words => Width(words, FinishOf(place, words), NarrowOf(place, words)))
            .Concat(place.Posters.Select(_ => PosterPicture.Width))
            .ToArray();
        var longestFirst = Enumerable.Range(0, widths.Length).OrderByDescending(i => widths[i]);
        var least = place.Upright.Length > 0 ? UprightHeight : SlotHeight;
        for (var height = least; height <= MostHeight; height += SlotHeight)
        {
            var rows = new List<(int Y, int Left)>();
            for (var y = 0; y + SlotHeight <= height; y += SlotHeight)
                rows.Add((y, y < height - UprightHeight ? 0 : place.Upright.Length * UprightWidth));
            var laid = new (int X, int Y, int Width)[widths.Length];
            var fits = true;
            foreach (var i in longestFirst)
            {
                var row = rows.FindIndex(row => row.Left + widths[i] <= PictureWidth);
                if (row < 0)
                {
                    fits = false;
                    break;
                }
                laid[i] = (rows[row].Left, rows[row].Y, widths[i]);
                rows[row] = rows[row] with { Left = rows[row].Left + widths[i] };
            }
            if (fits)
                return (laid, height);
        }
        throw new ArgumentException($"SignAtlas->Paint: {place.Name} has no room for its signs");
    }

    /// <summary>A board's width in the picture: its words at full height inside its margins.</summary>
    private static int Width(string words, Finish finish, float narrow)
    {
        var inset = Inset(finish);
        var letters = SignLetters.Extent(words) * (SlotHeight - 2 * inset) / narrow;
        return Math.Clamp(
            (int)MathF.Ceiling(letters) + 2 * (inset + 6) + 8,
            2 * SlotHeight,
            PictureWidth
        );
    }

    /// <summary>How far in from a slot's edge its letters stand, in pixels.</summary>
    private static int Inset(Finish finish) => finish == Finish.Board ? 22 : 26;

    /// <summary>A sign's board and letters: its own if painted so, else the next accent in turn.</summary>
    private static (Rgba Board, Rgba Ink) Colours(Place place, int index)
    {
        var words = place.Signs[index];
        foreach (var painted in place.Painted)
            if (painted.Words == words)
                return (painted.Board, painted.Ink);
        var palette = place.Palette;
        var board = palette.Accents[index % palette.Accents.Length];
        // A pale board takes dark letters, or the words wash out into it.
        if (Luminance(board.ToVector()) > 0.5f)
            return (board, Rgba.Hex("#1C1A22"));
        return (board, index % 3 == 2 ? palette.LitWindow : Rgba.Hex("#F6EEDC"));
    }

    // How many times narrower than the face draws them a sign's letters are painted.
    private static float NarrowOf(Place place, string words) =>
        place.Narrow.Contains(words) ? 1.45f : 1f;

    private static Finish FinishOf(Place place, string words) =>
        place.Striped.Contains(words) ? Finish.Striped
        : place.Enamel ? Finish.Enamel
        : Finish.Board;

    /// <summary>
    /// How far in from a slot's edge its board's frame and rim end, and its face runs plain to
    /// the letters and the light or shadow round them, in pixels of the slot. A face drawn out
    /// reads the row there, and a board seen small reads it from mip levels eight pixels deep:
    /// so the row stands in the middle of an eighth of the slot that holds the plain face
    /// alone, between a road board's frame or a plate's rim line and the letters. Read at the
    /// frame's edge, the face drawn out above and below the words came out a shade greyer than
    /// theirs, and a plate's drawn-out face ran in pale streaks under its letters.
    /// </summary>
    private static int PlainFrom(Finish finish) => finish == Finish.Board ? 14 : 20;

    /// <summary>
    /// Letters a sign over a face (corners bottom left, top left, top right, bottom right, as
    /// <see cref="SceneryMesh.Quad"/> takes them) at their own proportion. A face longer than
    /// the board as painted draws its plain face out either side of the words, and a taller one
    /// above and below them: laid whole, a fascia the width of a shop stretched its name into
    /// letters four times too wide. A <paramref name="bend"/> moves every corner after the face
    /// is cut into pieces a hand long along it, so the words follow a panel that is not flat.
    /// </summary>
    public void Letter(
        SceneryMesh mesh,
        string words,
        Vector3 bottomLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Vector3 tint,
        float wordsAt = 0.5f,
        Func<Vector3, Vector3>? bend = null
    )
    {
        var (min, max) = this[words];
        var along = bottomRight - bottomLeft;
        var up = topLeft - bottomLeft;
        var (width, height) = (along.Length(), up.Length());
        var slot = Slot(words);
        // World length the slot's height, or its width, takes at the letters' own proportion.
        var scale = MathF.Min(width / slot.X, height / slot.Y);
        var margin = new Vector2(plain[words] - 2f) / Size;
        // Across runs left to right; up runs from the slot's foot (its larger v) to its top.
        var across = Stops(width, slot.X * scale, min.X, max.X, margin.X, wordsAt);
        var upward = Stops(height, slot.Y * scale, max.Y, min.Y, margin.Y);
        if (bend is not null)
            (across, upward) = (Cut(across, BentPiece / width), Cut(upward, BentPiece / height));
        for (var i = 0; i + 1 < across.Length; i++)
        for (var j = 0; j + 1 < upward.Length; j++)
        {
            var (u0, x0) = across[i];
            var (u1, x1) = across[i + 1];
            var (v0, y0) = upward[j];
            var (v1, y1) = upward[j + 1];
            Vector3 At(float u, float v)
            {
                var flat = bottomLeft + along * u + up * v;
                return bend is null ? flat : bend(flat);
            }
            mesh.Quad(
                SceneryLayer.Lettering,
                At(u0, v0),
                At(u0, v1),
                At(u1, v1),
                At(u1, v0),
                tint,
                cell: 50f,
                new Vector2(x0, y1),
                new Vector2(x1, y0)
            );
        }
    }

    /// <summary>
    /// Lays a face (corners as <see cref="Letter"/> takes them) in the plain colour of a board's
    /// face beside its words, <paramref name="down"/> of the way from its top to its foot: a
    /// board taller than its words fills out above and below them in it.
    /// </summary>
    public void Plain(
        SceneryMesh mesh,
        string words,
        Vector3 bottomLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        float down
    )
    {
        var (min, max) = this[words];
        var margin = new Vector2(plain[words] + 2f) / Size;
        var texel = new Vector2(
            min.X + margin.X,
            float.Lerp(min.Y + margin.Y, max.Y - margin.Y, down)
        );
        mesh.Quad(
            SceneryLayer.Lettering,
            bottomLeft,
            topLeft,
            topRight,
            bottomRight,
            Vector3.One,
            cell: 50f,
            texel,
            texel
        );
    }

    /// <summary>How many times its height a board's words run along it, as painted.</summary>
    public float Proportion(string words)
    {
        var slot = Slot(words);
        return slot.X / slot.Y;
    }

    // The board's size in pixels of the picture.
    private Vector2 Slot(string words)
    {
        var (min, max) = this[words];
        return (max - min) * Size;
    }

    /// <summary>
    /// Where a face's pieces meet along one side, as fractions of <paramref name="length"/> with
    /// the texture coordinate there: the slot whole when it fits the length at its own
    /// proportion (<paramref name="natural"/>), else its frame at either end, the plain face
    /// drawn out inside it and the words kept at their size between, <paramref name="along"/> of
    /// the spare length before them.
    /// </summary>
    private static (float At, float Uv)[] Stops(
        float length,
        float natural,
        float from,
        float to,
        float margin,
        float along = 0.5f
    )
    {
        // A few per cent is not to be seen, and saves the pieces.
        if (length < natural * 1.03f)
            return [(0f, from), (1f, to)];
        var d = MathF.Sign(to - from) * margin;
        var frame = margin / MathF.Abs(to - from) * natural / length;
        var spare = 1f - natural / length;
        var (before, after) = (spare * along, spare * (1f - along));
        return
        [
            (0f, from),
            (frame, from + d),
            (frame + before, from + d),
            (1f - frame - after, to - d),
            (1f - frame, to - d),
            (1f, to),
        ];
    }

    // Metres a bent face runs straight between its corners.
    private const float BentPiece = 0.15f;

    /// <summary>The stops along a side with more put in wherever two lie further apart than <paramref name="piece"/>.</summary>
    private static (float At, float Uv)[] Cut((float At, float Uv)[] stops, float piece)
    {
        List<(float, float)> cut = [stops[0]];
        for (var i = 0; i + 1 < stops.Length; i++)
        {
            var (from, to) = (stops[i], stops[i + 1]);
            // A hair under, so a side cut exactly in two is not cut in three by rounding.
            var pieces = Math.Max(1, (int)MathF.Ceiling((to.At - from.At) / piece - 1e-3f));
            for (var k = 1; k <= pieces; k++)
            {
                var t = k / (float)pieces;
                cut.Add((float.Lerp(from.At, to.At, t), float.Lerp(from.Uv, to.Uv, t)));
            }
        }
        return [.. cut];
    }

    private enum Finish
    {
        /// <summary>A shop's fascia: a lighter rim, grime towards the foot, letters lit or shadowed.</summary>
        Board,

        /// <summary>A road board: a frame of red and white stripes round a plain face.</summary>
        Striped,

        /// <summary>A railway plate: a rim line in the letters' colour and a gloss across the top.</summary>
        Enamel,
    }

    private static void PaintSign(
        TextureData picture,
        int left,
        int top,
        int width,
        string words,
        Rgba boardColour,
        Rgba inkColour,
        Finish finish,
        float narrow
    )
    {
        const int Height = SlotHeight;
        var inset = Inset(finish);
        var mask = new float[width * Height];
        SignLetters.Write(
            mask,
            width,
            (inset + 6, inset, width - 2 * inset - 12, Height - 2 * inset),
            words,
            narrow: narrow
        );
        var board = boardColour.ToVector();
        var ink = inkColour.ToVector();
        // Light letters on a dark face are lit from within and bleed a little light round them;
        // dark letters on a light face are painted and cast a faint shadow down and to the right.
        // An enamel plate's letters are fired flat into it, and show neither.
        var lit = Luminance(ink) > Luminance(board);
        var spread =
            finish == Finish.Enamel ? new float[mask.Length]
            : lit ? CoverageBlur.Soft(mask, width, Height, 5)
            : CoverageBlur.Shifted(CoverageBlur.Soft(mask, width, Height, 2), width, Height, 3, 4);
        // A face longer or taller than its board draws out the plain row and column at its frame's
        // inner edge, and a small board reads them from coarse mip levels a few pixels deep: the
        // letters' shadow or glow left in them ran across the plain face as grey streaks under
        // every stroke. So it fades out before it reaches them.
        var clear = PlainFrom(finish) + 2;
        // Lit letters seen small smeared their glow into one flat white glare: a dark line
        // hugging each stroke keeps its shape and edge, and the glow stands off beyond it.
        var contour =
            lit && finish != Finish.Enamel ? CoverageBlur.Soft(mask, width, Height, 6) : null;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < width; x++)
        {
            var colour = Face(finish, board, ink, lit, x, y, width);
            var at = y * width + x;
            var fade = Math.Clamp((Edge(x, y, width) - clear) / 5f, 0f, 1f);
            var reach = spread[at] * fade;
            if (contour is not null)
            {
                var line = Math.Clamp((contour[at] - mask[at]) * 2.5f, 0f, 1f);
                colour = (colour + ink * 0.08f * reach) * (1f - 0.7f * line * fade);
            }
            else
                colour = lit ? colour + ink * 0.22f * reach : colour * (1f - 0.45f * reach);
            colour = Vector3.Lerp(colour, ink, mask[at]);
            picture[left + x, top + y] = Rgba.FromLinear(colour);
        }
    }

    /// <summary>The board under the letters at a pixel of its slot.</summary>
    private static Vector3 Face(
        Finish finish,
        Vector3 board,
        Vector3 ink,
        bool lit,
        int x,
        int y,
        int width
    )
    {
        var edge = Edge(x, y, width);
        var down = y / (SlotHeight - 1f);
        switch (finish)
        {
            case Finish.Striped:
                var red = ((x + y) / 22 & 1) == 0;
                return edge < 14
                        ? (red ? new Vector3(0.76f, 0.1f, 0.08f) : new Vector3(0.92f, 0.9f, 0.86f))
                    : edge < 16 ? new Vector3(0.1f, 0.09f, 0.1f)
                    : board * (1.02f - 0.1f * down);
            case Finish.Enamel:
                var gloss = down < 0.4f ? 0.12f * (1f - down / 0.4f) : 0f;
                return edge < 3 ? board * 0.45f
                    : edge is >= 9 and < 13 ? ink * 0.95f
                    : board * (0.92f - 0.08f * down) + new Vector3(gloss);
            default:
                var grime = 1f - 0.22f * down * (0.6f + 0.4f * Hash(x / 9, y / 5));
                // A dark face inside a lighter rim behind lit letters; a light face inside a dark
                // rim under painted ones.
                var (rim, face) = lit ? (0.95f, 0.6f) : (0.45f, 0.95f);
                return edge < 3 ? board * 0.35f
                    : edge < 9 ? board * rim
                    : edge < 11 ? board * 0.3f
                    : board * face * grime;
        }
    }

    /// <summary>How many pixels a pixel of a board's slot lies in from its nearest edge.</summary>
    private static int Edge(int x, int y, int width) =>
        Math.Min(Math.Min(x, width - 1 - x), Math.Min(y, SlotHeight - 1 - y));

    /// <summary>
    /// A dark board ringed by a tube, its letters stacked one under another in the tube's colour
    /// run hot towards white at their hearts, with the glass's glow round them.
    /// </summary>
    private static void PaintUpright(
        TextureData picture,
        int left,
        int top,
        string words,
        Rgba tube
    )
    {
        const int Width = UprightWidth;
        const int Height = UprightHeight;
        var mask = new float[Width * Height];
        var pitch = (Height - 44) / words.Length;
        for (var i = 0; i < words.Length; i++)
            SignLetters.Write(
                mask,
                Width,
                (24, 22 + i * pitch + 4, Width - 48, pitch - 8),
                words[i].ToString()
            );
        // Glass tubes bent along the letters run fatter than the face's strokes, rounded off.
        var soft = CoverageBlur.Soft(mask, Width, Height, 2);
        for (var i = 0; i < mask.Length; i++)
            mask[i] = Math.Clamp((soft[i] - 0.15f) / 0.4f, 0f, 1f);
        var halo = CoverageBlur.Soft(mask, Width, Height, 10);
        var heart = CoverageBlur.Soft(mask, Width, Height, 3);
        var glass = tube.ToVector();
        var hot = Vector3.Lerp(glass, Vector3.One, 0.7f);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var edge = Math.Min(Math.Min(x, Width - 1 - x), Math.Min(y, Height - 1 - y));
            var ring = MathF.Max(0f, 1f - MathF.Abs(edge - 11f) / 3.5f);
            var at = y * Width + x;
            var face = new Vector3(0.05f, 0.035f, 0.06f) + glass * (0.06f + 0.7f * halo[at]);
            var colour = Vector3.Lerp(face, glass, ring);
            var core = Vector3.Lerp(glass, hot, MathF.Min(1f, heart[at] * heart[at] * 1.3f));
            picture[left + x, top + y] = Rgba.FromLinear(Vector3.Lerp(colour, core, mask[at]));
        }
    }

    private static float Luminance(Vector3 colour) =>
        Vector3.Dot(colour, new Vector3(0.3f, 0.59f, 0.11f));

    private static float Hash(int x, int y) => (Noise.Hash(17, x, y, 0) & 0xFFFF) / 65535f;
}
