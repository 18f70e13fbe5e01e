using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;
using Cordon.Engine.Rendering;

namespace Cordon.Content.Tests.Scenery;

public class PlaceLookTests
{
    public static TheoryData<string> PlaceNames => [.. Places.All.Select(place => place.Name)];

    private static Place Named(string name) => Places.All.Single(place => place.Name == name);

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void Every_sign_of_a_place_is_lettered_into_its_own_slot(string name)
    {
        var place = Named(name);
        var atlas = SignAtlas.Paint(place);

        var slots = place.Signs.Select(sign => atlas[sign]).ToList();
        Assert.Equal(slots.Count, slots.Distinct().Count());
        foreach (var (min, max) in slots)
        {
            // Letters stand apart from the board they are painted on, light on dark or dark on light.
            var face = atlas
                .Picture[(int)(min.X * SignAtlas.Size) + 12, (int)(min.Y * SignAtlas.Size) + 12]
                .ToVector();
            var inked = 0;
            for (var y = (int)(min.Y * SignAtlas.Size); y < max.Y * SignAtlas.Size; y += 2)
            for (var x = (int)(min.X * SignAtlas.Size); x < max.X * SignAtlas.Size; x += 2)
                inked += Vector3.Distance(atlas.Picture[x, y].ToVector(), face) > 0.5f ? 1 : 0;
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
            var inked = 0;
            for (var y = (int)(min.Y * SignAtlas.Size); y < max.Y * SignAtlas.Size; y += 2)
            for (var x = (int)(min.X * SignAtlas.Size); x < max.X * SignAtlas.Size; x += 2)
                inked +=
                    Vector3.Distance(atlas.Picture[x, y].ToVector(), ink.ToVector()) < 0.05f
                        ? 1
                        : 0;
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
            Assert.All(
                place.Signs.Select(sign => atlas[sign]),
                board =>
                    Assert.False(
                        board.Min.X < max.X
                            && min.X < board.Max.X
                            && board.Min.Y < max.Y
                            && min.Y < board.Max.Y,
                        $"{words} overlaps a board"
                    )
            );
            var lit = 0;
            for (var y = (int)(min.Y * SignAtlas.Size); y < max.Y * SignAtlas.Size; y += 2)
            for (var x = (int)(min.X * SignAtlas.Size); x < max.X * SignAtlas.Size; x += 2)
                lit += atlas.Picture[x, y].ToVector().Length() > 1.2f ? 1 : 0;
            Assert.True(lit > 200, $"only {lit} lit samples in {words}");
        }

        var crowded = place with
        {
            Signs = [.. Enumerable.Range(0, 11).Select(i => new string('A', i + 1))],
        };
        Assert.Throws<ArgumentException>(() => SignAtlas.Paint(crowded));
    }

    [Fact]
    public void Letters_are_drawn_only_inside_their_area_and_unknown_characters_are_refused()
    {
        var picture = TextureData.Blank(200, 60);
        BlockLetters.Write(picture, (20, 10, 160, 40), "AZ09&-!.> ", Rgba.Hex("#FFFFFF"));

        var inside = 0;
        for (var y = 0; y < 60; y++)
        for (var x = 0; x < 200; x++)
        {
            var lit = picture[x, y].R > 0;
            var within = x >= 20 && x < 180 && y >= 10 && y < 50;
            Assert.False(lit && !within, $"ink at {x},{y}");
            inside += lit ? 1 : 0;
        }
        Assert.InRange(inside, 600, 160 * 40 / 2);
        Assert.Throws<ArgumentException>(() =>
            BlockLetters.Write(picture, (0, 0, 200, 60), "é", Rgba.Hex("#FFFFFF"))
        );
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void Every_skyline_row_is_darker_than_the_sky_behind_it(string name)
    {
        var place = Named(name);
        if (!place.Open)
            return;
        static float Luma(Rgba c) => Vector3.Dot(c.ToVector(), new Vector3(0.3f, 0.59f, 0.11f));
        var sky = place.Light.Sky;
        // The rows rise from the horizon's band up into the high band; the high band is the darkest they meet.
        Assert.All(
            place.Palette.Skyline,
            row => Assert.True(Luma(row) < Luma(sky[1]), $"{row} against {sky[1]}")
        );
    }
}
