using System.Globalization;

namespace Cordon.Engine.Localization;

/// <summary>
/// How a language writes its numbers: the mark between groups of thousands and the decimal mark.
/// The game runs without the machine's culture data, so a language's marks come from here, never
/// from the machine: "1,000.5" in English, "1.000,5" in German.
/// </summary>
public static class NumberMarks
{
    // A space that never breaks, so a number is never split over two lines.
    private const string GroupSpace = "\u00A0";

    private static readonly HashSet<string> DotGroupsCommaDecimals = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        "da",
        "de",
        "el",
        "es",
        "hr",
        "id",
        "it",
        "nl",
        "pt",
        "ro",
        "sl",
        "sr",
        "tr",
        "vi",
    };

    private static readonly HashSet<string> SpaceGroupsCommaDecimals = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        "bg",
        "cs",
        "et",
        "fi",
        "fr",
        "hu",
        "lt",
        "lv",
        "nb",
        "no",
        "pl",
        "ru",
        "sk",
        "sv",
        "uk",
    };

    private static readonly Dictionary<string, NumberFormatInfo> made = new(
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>The marks of a language code ("de", "de-AT"); English marks for a code not listed.</summary>
    public static NumberFormatInfo For(string code)
    {
        lock (made)
        {
            var language = BaseCode(code);
            if (made.TryGetValue(language, out var known))
                return known;
            var (group, decimals) =
                DotGroupsCommaDecimals.Contains(language) ? (".", ",")
                : SpaceGroupsCommaDecimals.Contains(language) ? (GroupSpace, ",")
                : (",", ".");
            var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
            format.NumberGroupSeparator = group;
            format.NumberDecimalSeparator = decimals;
            format.CurrencyGroupSeparator = group;
            format.CurrencyDecimalSeparator = decimals;
            format.PercentGroupSeparator = group;
            format.PercentDecimalSeparator = decimals;
            var frozen = NumberFormatInfo.ReadOnly(format);
            made[language] = frozen;
            return frozen;
        }
    }

    private static string BaseCode(string code)
    {
        var dash = code.IndexOfAny(['-', '_']);
        return (dash < 0 ? code : code[..dash]).Trim();
    }
}
