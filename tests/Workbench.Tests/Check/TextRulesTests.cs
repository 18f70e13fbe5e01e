/*
 * Checks that texts exist in both languages, fit their labels and never reach a screen as a raw
 * key, an unfilled placeholder or an id. Most tests run a whole rule over the game, while one
 * feeds single texts to the check behind the raw term rule.
 */
using Cordon.Workbench.Check;
using Cordon.Workbench.Tests.Autoplay;

namespace Cordon.Workbench.Tests.Check;

// Its rules start a game of their own, and a starting game resets the statics of any other.
[Collection(OneGameAtATime.Name)]
public sealed class TextRulesTests
{
    [Fact]
    public void Every_shipped_text_table_has_every_term_in_both_languages() =>
        Assert.Empty(new TermsInBothLanguages().Problems(null!));

    [Fact]
    public void No_screen_shows_a_raw_term_in_either_language()
    {
        var problems = new NoRawTermsShown().Problems(null!).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Only "ads.close" is a known key here, so "menu.play.title" has to be caught by its shape.
    /// The cases without a flaw hold dots and slashes that belong in a text: a web address, "z.B.",
    /// "1.000", "km/h" and "and/or".
    /// </summary>
    [Theory]
    [InlineData("ads.close", "is a term's key, not its text")]
    [InlineData("From level {LEVEL_NUMBER}", "leaves {LEVEL_NUMBER} unfilled")]
    [InlineData(
        "Rewarded ad · placement: store_view/extra_currency",
        "shows the id 'store_view/extra_currency'"
    )]
    [InlineData("Werbung · Platzierung: win_view", "shows the id 'win_view'")]
    [InlineData("menu.play.title", "shows the id 'menu.play.title'")]
    [InlineData("Terms: https://cordon.example/terms", null)]
    [InlineData("Cordon nutzt deine Daten, z.B. Level und 1.000 Münzen.", null)]
    [InlineData("+1,250 · 120 km/h · e.g. and/or", null)]
    [InlineData("READY. Go!", null)]
    public void A_shown_text_is_raw_when_it_holds_a_key_a_placeholder_or_an_id(
        string text,
        string? flaw
    ) => Assert.Equal(flaw, NoRawTermsShown.Flaw(text, key => key == "ads.close"));

    [Fact]
    public void Every_screen_fits_its_texts_in_both_languages()
    {
        var problems = new TextsFitTheirLabels().Problems(null!).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
