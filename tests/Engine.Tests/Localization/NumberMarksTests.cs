/*
 * Checks which group and decimal marks a number gets in a language, and which language a Localizer
 * starts in. NumberMarks.For is first tried alone as a format provider, then through the
 * Localizer, which offers the current language's marks as Numbers and uses them when filling
 * parameters. The tests share only the table text; those that need a runtime make and dispose
 * their own.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Tests.Localization;

public sealed class NumberMarksTests
{
    /// <summary>
    /// Both languages have the same pattern, so a difference in the result can only come from the
    /// number marks.
    /// </summary>
    private const string Table = """
        Key,English [en],German [de]
        reward,+{AMOUNT},+{AMOUNT}
        """;

    /// <summary>
    /// The region may follow a hyphen or an underscore and does not change the marks: de-AT groups
    /// as de does. French groups with a no-break space (U+00A0), which looks like a plain space
    /// when a test fails. An empty or unknown code gets English marks.
    /// </summary>
    [Theory]
    [InlineData("en", "{0:N0}", 1000, "1,000")]
    [InlineData("en", "{0:N1}", 1234567.5, "1,234,567.5")]
    [InlineData("de", "{0:N0}", 1000, "1.000")]
    [InlineData("de", "{0:N1}", 1234567.5, "1.234.567,5")]
    [InlineData("de-AT", "+{0:N0}", 25000, "+25.000")]
    [InlineData("tr_TR", "{0:N2}", 1500.25, "1.500,25")]
    [InlineData("fr", "{0:N0}", 1000000, "1\u00A0000\u00A0000")]
    [InlineData("", "{0:N0}", 1000, "1,000")]
    [InlineData("xx", "{0:F1}", 2.5, "2.5")]
    public void Numbers_take_the_marks_of_the_language_and_english_ones_when_it_is_unknown(
        string code,
        string format,
        double value,
        string shown
    ) => Assert.Equal(shown, string.Format(NumberMarks.For(code), format, value));

    [Fact]
    public void The_texts_write_numbers_in_the_current_language_while_stored_numbers_stay_invariant()
    {
        using var runtime = new Runtime();
        var texts = Localizer.Of(runtime);
        texts.AddTable(TermTable.Parse(Table));

        texts.SetLanguage("German");

        Assert.Equal("12.500", 12500.ToString("N0", texts.Numbers));
        Assert.Equal("+2,5", texts.Get("reward", ("AMOUNT", 2.5f)));
        // What the game stores and parses never goes through a language.
        Assert.Equal("2.5", 2.5f.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(2.5f, float.Parse("2.5", CultureInfo.InvariantCulture));
        texts.SetLanguage("English");
        Assert.Equal("+2.5", texts.Get("reward", ("AMOUNT", 2.5f)));
    }

    /// <summary>
    /// tr-TR has no column in the table and an empty code names no language, so both start in
    /// English, the first column.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "German")]
    [InlineData("de-AT", "German")]
    [InlineData("en-GB", "English")]
    [InlineData("tr-TR", "English")]
    [InlineData("", "English")]
    public void The_texts_start_in_the_device_language_or_else_the_first(
        string device,
        string first
    )
    {
        using var runtime = new Runtime(
            new RuntimeOptions { Application = new() { SystemLanguage = device } }
        );
        var texts = Localizer.Of(runtime);

        // The start language can only be settled here, because the Localizer has no languages to
        // match the device against until a table arrives.
        texts.AddTable(TermTable.Parse(Table));

        Assert.Equal(first, texts.CurrentLanguage?.Name);
    }

    [Fact]
    public void A_language_once_set_is_kept_when_a_later_table_arrives()
    {
        using var runtime = new Runtime(
            new RuntimeOptions { Application = new() { SystemLanguage = "de-DE" } }
        );
        var texts = Localizer.Of(runtime);
        // This table has no German, so a German device has to start in English. The handler is
        // added afterwards and does not hear that first choice.
        texts.AddTable(TermTable.Parse("Key,English [en]\nplay,Play"));
        var changes = new List<string>();
        texts.LanguageChanged += changes.Add;

        // The device's language arrives with a later table, and what was shown follows it.
        texts.AddTable(TermTable.Parse(Table));
        Assert.Equal(["German"], changes);

        texts.SetLanguage("English");
        // German is offered again, but the explicit choice of English now outranks the device, so
        // no third change is heard.
        texts.AddTable(TermTable.Parse("Key,English [en],German [de]\nquit,Quit,Beenden"));
        Assert.Equal("English", texts.CurrentLanguage?.Name);
        Assert.Equal(["German", "English"], changes);
    }
}
