using System.Globalization;
using Cordon.Engine.Storage.Preferences;

namespace Cordon.Workbench.Fuzz;

/// <summary>The five ways a stored or served value is set wrong.</summary>
public enum BadValue
{
    Empty,
    Rubbish,
    Negative,
    Huge,
    WrongType,
}

/// <summary>Writes a <see cref="BadValue"/> into a preference store or a served remote value.</summary>
public static class BadValues
{
    public static IReadOnlyList<BadValue> All { get; } = Enum.GetValues<BadValue>();

    private const string Rubbish = "\u0001}{ not ~ a \"value ]]\u00e7\u0131\u00df";

    /// <summary>
    /// Sets <paramref name="key"/> wrong in place, keeping the file itself readable: a file the
    /// store refuses falls back to the last good copy, which would hide the value from the game.
    /// A key the file lacks is written as <paramref name="kindIfMissing"/>.
    /// </summary>
    public static void Apply(
        PreferenceValues values,
        string key,
        BadValue bad,
        StoredKind kindIfMissing = StoredKind.Text
    )
    {
        var kind =
            values.Ints.ContainsKey(key) ? StoredKind.Int
            : values.Floats.ContainsKey(key) ? StoredKind.Float
            : values.Strings.ContainsKey(key) ? StoredKind.Text
            : kindIfMissing;
        values.Remove(key);
        switch (kind, bad)
        {
            case (StoredKind.Int, BadValue.WrongType):
                values.Strings[key] = "many";
                return;
            case (StoredKind.Int, _):
                values.Ints[key] = bad switch
                {
                    BadValue.Empty => 0,
                    BadValue.Rubbish => 48151623,
                    BadValue.Negative => -1,
                    _ => int.MaxValue,
                };
                return;
            case (StoredKind.Float, BadValue.WrongType):
                values.Strings[key] = "plenty";
                return;
            case (StoredKind.Float, _):
                values.Floats[key] = bad switch
                {
                    BadValue.Empty => 0f,
                    BadValue.Rubbish => float.NaN,
                    BadValue.Negative => -1000f,
                    _ => float.MaxValue,
                };
                return;
            case (_, BadValue.WrongType):
                values.Ints[key] = 7;
                return;
            default:
                values.Strings[key] = Served(bad, "text");
                return;
        }
    }

    /// <summary>The text a remote value is served as; <paramref name="kind"/> is "bool", "int", "float" or "text".</summary>
    public static string Served(BadValue bad, string kind) =>
        bad switch
        {
            BadValue.Empty => "",
            BadValue.Rubbish => Rubbish,
            BadValue.Negative => kind == "float" ? "-1000.5" : "-1",
            BadValue.Huge => kind == "text" ? new string('9', 200_000) : "99999999999999999999999",
            _ => kind switch
            {
                "bool" => "12.5",
                "int" or "float" => "true",
                _ => 42.ToString(CultureInfo.InvariantCulture),
            },
        };
}
