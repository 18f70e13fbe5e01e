/*
 * Feeds locale variables to SystemLanguage through a lookup function, so the machine's own
 * environment plays no part. The rows pin the order LC_ALL, LC_MESSAGES, LANG, with empty values
 * skipped. The first entry of LANGUAGE then wins over the result, but not where the locale is C or
 * nothing else is set. Encoding and modifier are cut off: de_AT@euro gives de-AT.
 */
using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", null, "de-DE")]
    [InlineData(null, null, "tr_TR.UTF-8", null, "tr-TR")]
    [InlineData(null, null, "de_AT@euro", null, "de-AT")]
    [InlineData("fr_FR.UTF-8", "en_US.UTF-8", "de_DE.UTF-8", null, "fr-FR")]
    [InlineData(null, "en_GB.UTF-8", "de_DE.UTF-8", null, "en-GB")]
    [InlineData("", "", "de_DE.UTF-8", null, "de-DE")]
    [InlineData(null, null, "en_US.UTF-8", "de_DE:en", "de-DE")]
    [InlineData("C", null, "de_DE.UTF-8", "de_DE:en", "")]
    [InlineData(null, null, "C.UTF-8", null, "")]
    [InlineData(null, null, "POSIX", null, "")]
    [InlineData(null, null, null, "de", "")]
    public void The_language_comes_from_the_locale_variables_as_the_c_library_reads_them(
        string? all,
        string? messages,
        string? lang,
        string? language,
        string code
    )
    {
        var variables = new Dictionary<string, string?>
        {
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
            ["LANGUAGE"] = language,
        };

        Assert.Equal(code, SystemLanguage.FromVariables(name => variables.GetValueOrDefault(name)));
    }
}
