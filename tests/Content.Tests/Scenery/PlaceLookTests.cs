/*
 * Checks the painted look of the places: the sign atlas, the lettering written into it, and the
 * skyline's colours against the sky. The atlas tests paint a place's atlas, look up a slot by its
 * words or title, and count pixels in that slot which pass a colour test. The lettering tests skip
 * the atlas and write straight into a coverage mask, a flat array of rows. Slot corners are
 * fractions of the picture, so they are multiplied by its width and height before any pixel is
 * read.
 */
using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;
using Cordon.Engine.Rendering;

namespace Cordon.Content.Tests.Scenery;

public class PlaceLookTests
{
    public static TheoryData<string> PlaceNames => [.. Places.All.Select(place => place.Name)];

    /// <summary>
    /// Single throws when no place or more than one bears the name, so place names must be unique.
    /// </summary>
    private static Place Named(string name) => Places.All.Single(place => place.Name == name);

    /// <summary>How many of the slot's samples, every second pixel each way, pass the test.</summary>
    private static int Samples(SignAtlas atlas, Vector2 min, Vector2 max, Func<Vector3, bool> test)
    {
        // Stepping by two both ways visits about a quarter of the slot's pixels, so a threshold of
        // 200 samples stands for roughly 800 pixels.
        var count = 0;
        for (var y = (int)(min.Y * atlas.Picture.Height); y < max.Y * atlas.Picture.Height; y += 2)
        for (var x = (int)(min.X * atlas.Picture.Width); x < max.X * atlas.Picture.Width; x += 2)
            count += test(atlas.Picture[x, y].ToVector()) ? 1 : 0;
        return count;
    }

    /// <summary>The slot from `min` to `max` shares no picture with any of the boards.</summary>
    private static void AssertClear(
        IEnumerable<(Vector2 Min, Vector2 Max)> boards,
        Vector2 min,
        Vector2 max,
        string name
    ) =>
        Assert.All(
            boards,
            board =>
                Assert.False(
                    board.Min.X < max.X
                        && min.X < board.Max.X
                        && board.Min.Y < max.Y
                        && min.Y < board.Max.Y,
                    $"{name} overlaps a board"
                )
        );

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void Every_sign_of_a_place_is_lettered_into_its_own_slot(string name)
    {
        var place = Named(name);
        var atlas = SignAtlas.Paint(place);

        var slots = place.Signs.Select(sign => atlas[sign]).ToList();
        // Slots compare by the values of their corners, so two signs given the same slot would
        // collapse into one and make the counts differ.
        Assert.Equal(slots.Count, slots.Distinct().Count());
        foreach (var (min, max) in slots)
        {
            // Letters stand apart from the board they are painted on, light on dark or dark on light.
            var face = atlas
                .Picture[
                    (int)(min.X * atlas.Picture.Width) + 12,
                    (int)(min.Y * atlas.Picture.Height) + 12
                ]
                .ToVector();
            var inked = Samples(atlas, min, max, colour => Vector3.Distance(colour, face) > 0.5f);
            Assert.True(inked > 200, $"only {inked} inked samples");
        }
    }

    [Fact]
    public void A_sign_painted_in_its_own_colours_keeps_them_and_its_glow_takes_its_board()
    {
        var place = Places.Street;
        var atlas = SignAtlas.Paint(place);

        Assert.NotEmpty(place.Painted);
        foreach (var (words, board, ink) in place.Painted)
        {
            Assert.Equal(board, atlas.Board(words));
            var (min, max) = atlas[words];
            // The tolerance of 0.05 is tight, so blended pixels at the letters' edges mostly drop
            // out and the count rests on pixels of nearly pure ink.
            var inked = Samples(
                atlas,
                min,
                max,
                colour => Vector3.Distance(colour, ink.ToVector()) < 0.05f
            );
            Assert.True(inked > 200, $"only {inked} samples of {words} in its own ink");
        }
    }

    [Fact]
    public void Upright_signs_stand_tall_in_slots_of_their_own_and_a_full_atlas_refuses_them()
    {
        var place = Places.Street;
        var atlas = SignAtlas.Paint(place);

        Assert.NotEmpty(place.Upright);
        foreach (var (words, _) in place.Upright)
        {
            var (min, max, _) = atlas.Upright(words);
            Assert.True(max.Y - min.Y > 3f * (max.X - min.X), $"{words} is not upright");
            AssertClear(place.Signs.Select(sign => atlas[sign]), min, max, words);
            // Length measures brightness over the three channels together: an even grey passes
            // from about 0.69 a channel, since 0.69 times the root of 3 is about 1.2.
            var lit = Samples(atlas, min, max, colour => colour.Length() > 1.2f);
            Assert.True(lit > 200, $"only {lit} lit samples in {words}");
        }

        // A long name takes a long slot, so the picture fills by length, not by count.
        var crowded = place with
        {
            Signs = [.. Enumerable.Range(0, 30).Select(i => $"WAREHOUSE {i}")],
        };
        // The place keeps its other signs and posters, and painting must throw when the thirty
        // long names do not fit, not drop or overlap any.
        Assert.Throws<ArgumentException>(() => SignAtlas.Paint(crowded));
    }

    [Fact]
    public void Each_poster_is_printed_upright_in_a_slot_of_its_own_headed_in_its_ink()
    {
        var place = Places.Street;
        var atlas = SignAtlas.Paint(place);

        Assert.NotEmpty(place.Posters);
        var boards = place.Signs.Select(sign => atlas[sign]).ToList();
        foreach (var poster in place.Posters)
        {
            var (min, max) = atlas.Poster(poster.Title);
            // Scaling by the atlas size turns fractions into pixels, so the ratio below is that of
            // the printed sheet.
            var size = (max - min) * atlas.Size;
            Assert.True(size.Y > 1.2f * size.X, $"{poster.Title} is not upright");
            AssertClear(boards, min, max, poster.Title);
            // Each checked poster joins the boards, so later posters are tested against earlier
            // ones as well as against the signs.
            boards.Add((min, max));
            // The headline fills the top fifth of the sheet in the poster's ink.
            var head = min + (max - min) * new Vector2(1f, 0.2f);
            var inked = Samples(
                atlas,
                min,
                head,
                colour => Vector3.Distance(colour, poster.Ink.ToVector()) < 0.15f
            );
            Assert.True(inked > 30, $"only {inked} inked samples in {poster.Title}'s headline");
        }
        // A title that is not among the posters must throw, not return some empty slot.
        Assert.Throws<KeyNotFoundException>(() => atlas.Poster("PHARMACY"));
    }

    [Theory]
    // Inked runs met crossing the letter through its middle, across and down: holes, bars and
    // bowls show whether the outlines' curves, contours and winding came through whole.
    [InlineData('O', 2, 2)]
    [InlineData('H', 1, 1)]
    [InlineData('C', 1, 2)]
    [InlineData('D', 2, 2)]
    [InlineData('E', 1, 3)]
    [InlineData('A', 2, 2)]
    public void A_letter_fills_its_shape_with_its_holes_left_open(char letter, int across, int down)
    {
        const int Size = 120;
        // Row-major: pixel x, y sits at y * Size + x, so index 250 is x 10, y 2.
        var mask = new float[Size * Size];
        SignLetters.Write(mask, Size, (10, 10, Size - 20, Size - 20), letter.ToString());

        static int Runs(IEnumerable<float> line)
        {
            // Counts the steps from blank into ink, so coverage of 0, 1, 1, 0, 1 gives 2 runs. A
            // run touching the line's start counts too, because the scan begins outside.
            var (runs, inside) = (0, false);
            foreach (var coverage in line)
            {
                if (coverage > 0.5f && !inside)
                    runs++;
                inside = coverage > 0.5f;
            }
            return runs;
        }
        var inked = Enumerable.Range(0, mask.Length).Where(i => mask[i] > 0.5f).ToList();
        // The middle is that of the inked box, not of the mask, so the crossing lines hit the
        // letter wherever it was placed. For E the line across follows the middle bar out of the
        // stem, one run, and the line down meets three bars.
        var middleX = (inked.Min(i => i % Size) + inked.Max(i => i % Size)) / 2;
        var middleY = (inked.Min(i => i / Size) + inked.Max(i => i / Size)) / 2;
        Assert.Equal(across, Runs(Enumerable.Range(0, Size).Select(x => mask[middleY * Size + x])));
        Assert.Equal(down, Runs(Enumerable.Range(0, Size).Select(y => mask[y * Size + middleX])));
    }

    [Fact]
    public void Words_are_smooth_edged_inside_their_area_and_unknown_characters_are_refused()
    {
        const int Width = 200;
        var mask = new float[Width * 60];
        SignLetters.Write(mask, Width, (20, 10, 160, 40), "ROAD CLOSED & 09-!.>");

        var (inside, soft) = (0f, 0);
        for (var y = 0; y < 60; y++)
        for (var x = 0; x < Width; x++)
        {
            var coverage = mask[y * Width + x];
            // The area is given as left, top, width and height, so 20, 10, 160, 40 covers columns
            // 20 to 179 and rows 10 to 49.
            var within = x >= 20 && x < 180 && y >= 10 && y < 50;
            Assert.False(coverage > 0f && !within, $"ink at {x},{y}");
            Assert.InRange(coverage, 0f, 1f);
            inside += coverage;
            soft += coverage is > 0.1f and < 0.9f ? 1 : 0;
        }
        // The summed coverage is the inked area in pixels. The lower bound catches words that were
        // barely drawn, and the upper one, 3200 or half the area, catches letters filled in solid.
        Assert.InRange(inside, 300f, 160 * 40 / 2f);
        Assert.True(soft > 100, $"only {soft} edge pixels between ink and none");
        Assert.Throws<ArgumentException>(() =>
            SignLetters.Write(mask, Width, (0, 0, Width, 60), "\u6F22")
        );
    }

    [Fact]
    public void A_narrow_face_letters_its_words_as_tall_in_less_length()
    {
        const int Width = 400;
        (int From, int To, int Rows) Inked(float narrow)
        {
            var mask = new float[Width * 80];
            SignLetters.Write(mask, Width, (0, 0, Width, 80), "DELI & GROCER", narrow: narrow);
            var columns = Enumerable
                .Range(0, Width)
                .Where(x => Enumerable.Range(0, 80).Any(y => mask[y * Width + x] > 0.5f))
                .ToList();
            var rows = Enumerable
                .Range(0, 80)
                .Count(y => Enumerable.Range(0, Width).Any(x => mask[y * Width + x] > 0.5f));
            return (columns.Min(), columns.Max(), rows);
        }

        // Too long for the area at full height: the plain face shrinks to fit its length, the
        // narrow one keeps its capitals as tall for all of it and stays centred.
        var plain = Inked(1f);
        var narrow = Inked(1.45f);
        Assert.True(narrow.Rows > plain.Rows * 1.3f, $"{narrow.Rows} rows against {plain.Rows}");
        // Ink centred in 400 columns has ends that add up to about 399, such as 10 and 389. The
        // allowance of 12 on the sum lets the centre drift by about 6 columns.
        Assert.InRange(narrow.From + narrow.To, Width - 12, Width + 12);
        Assert.InRange(narrow.To - narrow.From, Width * 0.9f, Width);
    }

    [Fact]
    public void A_road_board_is_framed_in_red_and_white_stripes()
    {
        var place = Places.Street;
        var atlas = SignAtlas.Paint(place);

        Assert.NotEmpty(place.Striped);
        foreach (var words in place.Striped)
        {
            var (min, max) = atlas[words];
            var (red, white) = (0, 0);
            // Reads a single row, six pixels in from the slot's top edge, where the frame runs
            // above the words.
            var y = (int)(min.Y * atlas.Picture.Height) + 6;
            for (var x = (int)(min.X * atlas.Picture.Width); x < max.X * atlas.Picture.Width; x++)
            {
                var c = atlas.Picture[x, y].ToVector();
                // Red needs green below 0.2 and white needs it above 0.8, so no pixel counts as
                // both, and blended pixels between stripes count as neither.
                red += c.X > 0.6f && c.Y < 0.2f ? 1 : 0;
                white += c.X > 0.8f && c.Y > 0.8f ? 1 : 0;
            }
            // About half and half, whatever the board's length.
            var row = (max.X - min.X) * atlas.Picture.Width;
            // Shares of the row's length allow for those blends and for a stripe cut off at the
            // end: a board 200 pixels long needs 60 to 140 of each colour.
            Assert.InRange(red, row * 0.3f, row * 0.7f);
            Assert.InRange(white, row * 0.3f, row * 0.7f);
        }
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void Every_skyline_row_is_darker_than_the_sky_behind_it(string name)
    {
        var place = Named(name);
        // Places that are not open pass without a check.
        if (!place.Open)
            return;
        // The weights add up to 1, with green counting most, so colours of different hue can be
        // compared by brightness alone.
        static float Luma(Rgba c) => Vector3.Dot(c.ToVector(), new Vector3(0.3f, 0.59f, 0.11f));
        var sky = place.Light.Sky;
        // The rows rise from the horizon's band up into the high band; the high band is the darkest they meet.
        Assert.All(
            place.Palette.Skyline,
            row => Assert.True(Luma(row) < Luma(sky[1]), $"{row} against {sky[1]}")
        );
    }
}
