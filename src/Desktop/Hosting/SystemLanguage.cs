using System.Runtime.InteropServices;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The language the player's system speaks, as a code like "de-DE", or empty when it says none.
/// The game carries no culture data, so this is read from the system itself: the locale variables
/// on Linux and macOS, the user's locale on Windows.
/// </summary>
public static partial class SystemLanguage
{
    public static string Detect()
    {
        var fromVariables = FromVariables(Environment.GetEnvironmentVariable);
        if (fromVariables.Length > 0 || !OperatingSystem.IsWindows())
            return fromVariables;
        try
        {
            var name = new char[85];
            var length = GetUserDefaultLocaleName(name, name.Length);
            return length > 1 ? new string(name, 0, length - 1) : "";
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>
    /// The language by the locale variables, in the order the C library reads them for messages:
    /// the first set of LC_ALL, LC_MESSAGES and LANG, unless LANGUAGE lists a preference. The plain
    /// "C" and "POSIX" locales name no language.
    /// </summary>
    public static string FromVariables(Func<string, string?> variable)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(variable)
            .FirstOrDefault(v => !string.IsNullOrWhiteSpace(v));
        var code = Code(locale ?? "");
        if (code.Length == 0)
            return "";
        var preferred = (variable("LANGUAGE") ?? "").Split(
            ':',
            StringSplitOptions.RemoveEmptyEntries
        );
        return preferred.Length > 0 && Code(preferred[0]) is { Length: > 0 } first ? first : code;
    }

    // "de_DE.UTF-8@euro" is "de-DE".
    private static string Code(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var name = (end < 0 ? locale : locale[..end]).Trim();
        return name is "" or "C" or "POSIX" ? "" : name.Replace('_', '-');
    }

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int GetUserDefaultLocaleName([Out] char[] localeName, int length);
}
