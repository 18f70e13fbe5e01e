/*
 * Checks that UINumberTextColoring judges the sign of a shown text, first through IsPositive alone
 * and then on a live label that must turn green or red.
 */
using _project.Helpers;
using Cordon.Engine.UI;

namespace Cordon.Game.Tests.foundation.editing_tools;

public sealed class UINumberTextColoringTests
{
    /// <summary>
    /// "x-5 coins" is negative only through the regex, since its first symbol is "x". "-abc" holds
    /// no number, so the first symbol decides. When neither helps, the text counts as positive.
    /// </summary>
    [Theory]
    [InlineData("+15", true, true, true)]
    [InlineData("0", true, true, true)]
    [InlineData("-3", true, true, false)]
    [InlineData("x-5 coins", true, true, false)]
    [InlineData("-abc", true, true, false)]
    [InlineData("-abc", true, false, true)]
    [InlineData("x-5 coins", false, true, true)]
    public void The_sign_of_the_shown_number_picks_the_colour(
        string text,
        bool regex,
        bool firstSymbol,
        bool positive
    )
    {
        var coloring = new UINumberTextColoring
        {
            UseRegexAsFallback = regex,
            UseFirstSymbolAsFallback = firstSymbol,
        };
        Assert.Equal(positive, coloring.IsPositive(text));
    }

    [Fact]
    public void A_label_is_recoloured_when_its_text_changes()
    {
        using var host = FoundationHost.Start();
        var obj = RectTransform.Create("reward");
        var label = obj.Add(new Text { Value = "+5" });
        obj.Add(new UINumberTextColoring());
        Assert.Equal(new Color(0, 1, 0, 1), label.Color);

        label.Value = "-5";
        // The first colour came without a frame, but a changed text is checked after one has run.
        host.RunFrames(1);
        Assert.Equal(new Color(1, 0, 0, 1), label.Color);
    }
}
