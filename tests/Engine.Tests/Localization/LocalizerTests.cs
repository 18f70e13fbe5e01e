/*
 * Follows a text from a CSV table to the screen: TermTable.Parse reads the table, a Localizer
 * picks the language and fills in parameters, and LocalizedText writes the result into a Text. The
 * constructor loads one shared table into the Localizer of a fresh runtime, so tests begin in
 * English, its first column. Parsing, language codes and capitals are also checked on their own,
 * without going through the Localizer.
 */
using System.Numerics;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.Tests.UI;
using Cordon.Engine.UI;

namespace Cordon.Engine.Tests.Localization;

public sealed class LocalizerTests : IDisposable
{
    /// <summary>
    /// The gaps are deliberate: Arabic has no texts and "quote" has no German one, which gives the
    /// fallback tests something to fall back from. The "quote" cell also runs over two lines and
    /// holds doubled quotes.
    /// </summary>
    private const string Table = """
        Key,English [en],German [de],Arabic [ar]
        menu.play,PLAY,SPIELEN,
        reward.body,"You earned {AMOUNT} coins, {NAME}!","Du hast {AMOUNT} Münzen verdient, {NAME}!",
        quote,"She said ""run""
        twice",,
        """;

    private readonly Runtime runtime = new();
    private readonly Localizer texts;

    public LocalizerTests()
    {
        texts = Localizer.Of(runtime);
        texts.AddTable(TermTable.Parse(Table));
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void A_table_reads_quoted_cells_with_commas_breaks_and_doubled_quotes()
    {
        var table = TermTable.Parse(Table);
        Assert.Equal(["English", "German", "Arabic"], table.Languages.Select(l => l.Name));
        Assert.Equal(["en", "de", "ar"], table.Languages.Select(l => l.Code));
        Assert.True(table.TryGet("quote", 0, out var quote));
        Assert.Equal("She said \"run\"\ntwice", quote);
        // An empty cell counts as no text, so the lookup for German (index 1) fails rather than
        // returning an empty string.
        Assert.False(table.TryGet("quote", 1, out _));
    }

    /// <summary>
    /// In order: an unquoted comma gives a row four cells under three headers, a key comes twice, a
    /// header lacks its code in brackets, and a quote is never closed.
    /// </summary>
    [Theory]
    [InlineData("Key,English [en],German [de]\nwait,Wait here,Warte hier, bis es geht")]
    [InlineData("Key,English [en]\nplay,Play\nplay,Play again")]
    [InlineData("Key,English\nplay,Play")]
    [InlineData("Key,English [en]\nplay,\"Play")]
    public void A_table_that_would_cut_or_lose_a_text_is_refused(string csv) =>
        Assert.Throws<FormatException>(() => TermTable.Parse(csv));

    /// <summary>
    /// Arabic has an empty cell for menu.play and so shows the English PLAY. A key found in no
    /// language comes back as the key itself, which makes the gap visible on screen.
    /// </summary>
    [Theory]
    [InlineData("English", "menu.play", "PLAY")]
    [InlineData("German", "menu.play", "SPIELEN")]
    [InlineData("German", "quote", "She said \"run\"\ntwice")]
    [InlineData("Arabic", "menu.play", "PLAY")]
    [InlineData("German", "missing.key", "missing.key")]
    public void A_term_falls_back_to_the_first_language_and_a_missing_key_shows_itself(
        string language,
        string key,
        string expected
    )
    {
        Assert.True(texts.SetLanguage(language));
        Assert.Equal(expected, texts.Get(key));
    }

    [Fact]
    public void Parameters_are_filled_by_name_and_unknown_ones_stay_as_written()
    {
        texts.SetLanguage("German");
        Assert.Equal(
            "Du hast 250 Münzen verdient, Mara!",
            texts.Get("reward.body", ("NAME", "Mara"), ("AMOUNT", 250))
        );
        // The text is English but the current language is German, so 1.5 is written as 1,5: Fill
        // takes its number marks from the language, not from the text. {NAME} has no value and
        // stays.
        Assert.Equal(
            "You earned 1,5 coins, {NAME}!",
            texts.Fill("You earned {AMOUNT} coins, {NAME}!", [("AMOUNT", 1.5)])
        );
    }

    [Fact]
    public void The_change_event_comes_only_for_a_real_change_to_a_known_language()
    {
        var heard = new List<string>();
        texts.LanguageChanged += heard.Add;
        Assert.Equal("English", texts.CurrentLanguage!.Name);

        Assert.True(texts.SetLanguage("German"));
        // Setting the current language again still returns true, since the language is known, but
        // raises no second event.
        Assert.True(texts.SetLanguage("German"));
        Assert.False(texts.SetLanguage("Klingon"));
        Assert.Equal(["German"], heard);
        Assert.Equal("German", texts.CurrentLanguage!.Name);
    }

    /// <summary>
    /// A name matches in any case or in part, and a code matches with or without its region, so
    /// "de-AT" finds German. "fr" is not in the table; "ar" is there but disabled, so it gives null
    /// unless disabled languages are asked for.
    /// </summary>
    [Theory]
    [InlineData("German", false, "German")]
    [InlineData("german", false, "German")]
    [InlineData("de", false, "German")]
    [InlineData("de-AT", false, "German")]
    [InlineData("Germ", false, "German")]
    [InlineData("fr", false, null)]
    [InlineData("ar", false, null)]
    [InlineData("ar-EG", true, "Arabic")]
    public void The_best_match_takes_a_name_or_a_code_and_leaves_out_disabled_languages_unless_asked(
        string asked,
        bool includeDisabled,
        string? expected
    )
    {
        texts.SetEnabled("Arabic", false);
        Assert.Equal(expected, texts.BestMatch(asked, includeDisabled));
        Assert.DoesNotContain(texts.EnabledLanguages, l => l.Name == "Arabic");
    }

    /// <summary>
    /// The region is ignored, so "he-IL" is judged as "he". The check is static and needs no table,
    /// which is why codes missing from Table work here.
    /// </summary>
    [Theory]
    [InlineData("ar", true)]
    [InlineData("he-IL", true)]
    [InlineData("fa", true)]
    [InlineData("en", false)]
    [InlineData("de-DE", false)]
    public void Right_to_left_is_told_by_the_language_part_of_the_code(
        string code,
        bool rightToLeft
    ) => Assert.Equal(rightToLeft, Language.IsRightToLeftCode(code));

    [Fact]
    public void A_localized_text_follows_the_language_with_its_parameters()
    {
        _ = UISystem.Of(runtime);
        var obj = RectTransform.Create("label");
        obj.Add(new Canvas());
        var label = UIScreen.Box("text", obj.Transform, Vector2.Zero, new Vector2(800, 60));
        var text = label.Owner.Add(new Text());
        var localized = label.Owner.Add(new LocalizedText { Upper = true });
        // Parameters are set before the term, and the text comes out filled once the term is
        // known.
        localized.SetParameters(("AMOUNT", 3), ("NAME", "Ivo"));
        localized.Term = "reward.body";
        Assert.Equal("YOU EARNED 3 COINS, IVO!", text.Value);

        texts.SetLanguage("German");
        // No frame is stepped after the change, so the label must be rewritten during SetLanguage
        // itself.
        Assert.Equal("DU HAST 3 MÜNZEN VERDIENT, IVO!", text.Value);
        Assert.True(texts.IsRightToLeft("Arabic"));
        // Without a name the current language is judged, here German.
        Assert.False(texts.IsRightToLeft());
    }

    /// <summary>
    /// Invariant upper-casing maps one character to one and leaves ß alone, so it has to become SS
    /// separately: "Straße frei" grows from 11 characters to 12.
    /// </summary>
    [Theory]
    [InlineData("Schließen", "SCHLIESSEN")]
    [InlineData("Straße frei", "STRASSE FREI")]
    [InlineData("Münzen", "MÜNZEN")]
    public void Capitals_write_the_sharp_s_as_german_capitals_do(string text, string upper) =>
        Assert.Equal(upper, TextCase.Upper(text));
}
