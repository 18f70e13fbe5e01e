/*
 * Turns identifier names into readable labels. Both display methods write the first letter
 * themselves and leave the rest to AppendSpaced, which puts a space before capitals.
 */
using System.Globalization;
using System.Text;

namespace Tarvik.Extensions;

/// <summary>Display text from member names.</summary>
public static class StringExtensions
{
    /// <summary>"_maxHealth" gives "Max Health".</summary>
    public static string DisplayPrivateVarString(this string privateName)
    {
        var text = new StringBuilder();
        // Index 0 is skipped as the prefix without being checked, so the name needs at least two
        // characters.
        text.Append(char.ToUpperInvariant(privateName[1]));
        AppendSpaced(text, privateName, 2);
        return text.ToString();
    }

    /// <summary>"camelCaseName" gives "camel Case Name".</summary>
    public static string DisplayCamelCaseString(this string camelCase)
    {
        var text = new StringBuilder();
        text.Append(camelCase[0]);
        AppendSpaced(text, camelCase, 1);
        return text.ToString();
    }

    public static string FirstCharToUpper(this string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.Length == 0)
            throw new ArgumentException("input cannot be empty", nameof(input));
        return char.ToUpper(input[0], CultureInfo.CurrentCulture) + input[1..];
    }

    private static void AppendSpaced(StringBuilder text, string name, int from)
    {
        for (var i = from; i < name.Length; i++)
        {
            // Every capital gets its own space, so a run of them is split too: "maxHP" gives "max
            // H P".
            if (char.IsUpper(name[i]))
                text.Append(' ');
            text.Append(name[i]);
        }
    }
}
