/*
 * Checks text measuring and placement: wrapping, alignment, automatic size, colour tags and the
 * size a label asks of its box. Label builds a text in a box of known size, and the tests read the
 * placed glyphs or the drawn size directly, so those reads must reflect the current value without
 * a step. Expected widths are recomputed from the font's own advances rather than written as fixed
 * numbers. An advance is a fraction of the font size, whereas Ascender is in font units and has to
 * be divided by UnitsPerEm.
 */
using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    private readonly UIScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The setup runs after the defaults and before the text joins its box, so it can override the
    /// font size of 40 and the text is added with its final settings.
    /// </summary>
    private Text Label(string value, Vector2 size, Action<Text>? setup = null)
    {
        var canvas = screen.Canvas();
        var box = UIScreen.Box("label", canvas.Transform, Vector2.Zero, size);
        var text = new Text { Value = value, FontSize = 40 };
        setup?.Invoke(text);
        return box.Owner.Add(text);
    }

    [Fact]
    public void The_font_is_read_from_the_shipped_typeface()
    {
        var font = Fonts.Bold;
        // Bounds instead of exact values: a W wider than an i shows that the advances differ per
        // character, and the signs show that the descender is measured downwards from the
        // baseline.
        Assert.True(font.UnitsPerEm >= 1000);
        Assert.True(font.Advance('W') > font.Advance('i'));
        Assert.True(font.Ascender > 0 && font.Descender < 0);
    }

    [Theory]
    [InlineData("Reload", true)]
    [InlineData("Größe: 3/10 — €", true)]
    [InlineData("<color=#FFB52E>21</color> rounds", true)]
    [InlineData("弾薬", false)]
    public void The_label_knows_whether_its_font_has_every_character(string value, bool expected)
    {
        // The label itself stays empty, because the string to test is passed to the method and not
        // taken from Value.
        var label = Label("", new Vector2(100));
        Assert.Equal(expected, label.HasEveryCharacter(value));
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_every_line_inside_the_width()
    {
        var label = Label(
            "Clear the street before the horde arrives",
            new Vector2(300, 400),
            t => t.Alignment = Alignment.UpperLeft
        );
        // With a single line the checks below would say nothing about wrapping.
        Assert.True(label.LineCount > 1);
        var glyphs = label.PlacedGlyphs;
        var font = label.Font;
        foreach (var g in glyphs)
        {
            // Spaces are left out, since one at the end of a line may reach past the edge without
            // showing. For other glyphs the right edge is the pen position plus the advance at
            // size 40, with a small allowance for rounding.
            if (g.Codepoint != ' ')
                Assert.InRange(g.Pen.X + font.Advance(g.Codepoint) * 40, 0, 300.01f);
        }
        // A word never splits: the "h" of "horde" starts its line or follows a letter of its word.
        var all = glyphs.ToArray();
        // A glyph starts a line if it is the first or if its pen height differs from that of the
        // glyph before it, which relies on the glyphs being in text order. No such glyph may be a
        // space, so the space at a break stays with the line above.
        var starts = all.Where((g, i) => i == 0 || g.Pen.Y != all[i - 1].Pen.Y)
            .Select(g => (char)g.Codepoint);
        Assert.All(starts, c => Assert.NotEqual(' ', c));
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, true)]
    [InlineData(Alignment.MiddleRight, 400f, false)]
    public void Alignment_puts_a_line_against_its_side(
        Alignment alignment,
        float edge,
        bool leftEdge
    )
    {
        var label = Label(
            "Wave 3",
            new Vector2(400, 200),
            t =>
            {
                t.Alignment = alignment;
                t.Wrap = false;
            }
        );
        var glyphs = label.PlacedGlyphs;
        // On the left the first pen position is the edge itself. On the right the edge is where
        // the last glyph ends, so its advance has to be added.
        if (leftEdge)
            Assert.Equal(edge, glyphs[0].Pen.X, 2);
        else
            Assert.Equal(edge, glyphs[^1].Pen.X + label.Font.Advance(glyphs[^1].Codepoint) * 40, 2);
        var top = alignment == Alignment.UpperLeft;
        // The baseline lies one ascent below the top of the box. An ascender of 800 in 1000 units,
        // for instance, would give 32 at size 40 and a baseline at 168.
        var ascent = label.Font.Ascender / (float)label.Font.UnitsPerEm * 40;
        if (top)
            Assert.Equal(200 - ascent, glyphs[0].Pen.Y, 1);
    }

    [Fact]
    public void Auto_size_shrinks_a_long_text_until_it_fits_and_no_further_than_the_minimum()
    {
        var label = Label(
            "MISSION COMPLETE",
            new Vector2(300, 60),
            t =>
            {
                t.AutoSize = true;
                t.MinSize = 10;
                t.MaxSize = 80;
                t.Wrap = false;
            }
        );
        // The label's FontSize of 40 does not decide the result here; the size is searched for
        // between MinSize and MaxSize.
        var size = label.DrawnFontSize;
        Assert.InRange(size, 10, 40);
        var width = 0f;
        foreach (var c in "MISSION COMPLETE")
            width += label.Font.Advance(c) * size;
        // The lower bound matters as much as the upper one: the text must come close to filling
        // the 300 units, not merely fit.
        Assert.InRange(width, 290, 300.01f);

        label.Value = "A";
        Assert.Equal(LargestThatFits(label), label.DrawnFontSize, 0);
        // This text cannot fit on one line at the minimum, so the size stops at 10 and the text is
        // allowed to overflow.
        label.Value = new string('W', 200);
        Assert.Equal(10f, label.DrawnFontSize, 2);
    }

    // A single letter is bound by the box's height, not the maximum.
    private static float LargestThatFits(Text label)
    {
        // The line height at size 1 is the height needed per unit of font size, so dividing the
        // box's 60 by it gives the largest size that fits. At 1.2, for example, that is 50, which
        // is below the maximum of 80.
        var lineHeight = TextLayout.LineHeight(label.Font, 1, 1);
        return MathF.Min(80, 60 / lineHeight);
    }

    [Fact]
    public void Colour_tags_colour_their_characters_and_nest()
    {
        var label = Label(
            "a<color=#FF0000>b<color=#00FF00>c</color>d</color>e",
            new Vector2(400, 100),
            t => t.Color = Color.White
        );
        var colors = label.PlacedGlyphs.ToArray().Select(g => g.Color).ToArray();
        // A closing tag returns to the colour outside it and not to the label's own: d is red
        // again after the green c, and only e is back to white. The tags themselves place no
        // glyphs, hence five in all.
        Assert.Equal(
            [Color.White, new Color(1, 0, 0), new Color(0, 1, 0), new Color(1, 0, 0), Color.White],
            colors
        );
        Assert.Equal(5, label.PlacedGlyphs.Length);
    }

    [Fact]
    public void A_label_in_a_fitted_box_takes_the_size_of_its_words()
    {
        var canvas = screen.Canvas();
        var box = UIScreen.Box("box", canvas.Transform, Vector2.Zero, new Vector2(10));
        var text = box.Owner.Add(
            new Text
            {
                Value = "Ammo",
                FontSize = 50,
                Wrap = false,
            }
        );
        // The fitter sits on the same object as the text and takes its preferred size from it, so
        // the box must leave its starting 10 by 10 on both axes.
        box.Owner.Add(
            new ContentSizeFitter
            {
                HorizontalFit = FitMode.PreferredSize,
                VerticalFit = FitMode.PreferredSize,
            }
        );
        screen.Step();
        var expected = 0f;
        foreach (var c in "Ammo")
            expected += text.Font.Advance(c) * 50;
        // Without wrapping the width is the plain sum of the advances at size 50, and the height
        // is that of a single line.
        Assert.Equal(expected, box.Size.X, 2);
        Assert.Equal(TextLayout.LineHeight(text.Font, 50, 1), box.Size.Y, 2);
    }
}
