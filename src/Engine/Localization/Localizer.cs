using System.Globalization;
using System.Text;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Localization;

/// <summary>
/// The texts of a runtime in the current language. Terms come from tables; a term missing in the
/// current language falls back to the first language, a missing key shows the key itself.
/// Parameters are written "{NAME}" in a text and filled by name, numbers with the language's marks.
/// Until a language is set, the current one is the best fit for the device's language, else the first.
/// </summary>
public sealed class Localizer
{
    /// <summary>How the warning for a key with no text begins: that key is what a player then reads.</summary>
    public const string MissingText = "Localizer->Get: no text for";

    private readonly List<TermTable> tables = [];
    private readonly List<Language> languages = [];
    private readonly StringBuilder builder = new();
    private readonly string deviceLanguage;
    private int current = -1;
    private bool chosen;

    private Localizer(string deviceLanguage) => this.deviceLanguage = deviceLanguage;

    public static Localizer Of(Runtime runtime) =>
        runtime.System(r => new Localizer(r.Application.SystemLanguage));

    public static Localizer Current => Of(Runtime.Current);

    /// <summary>Every language the tables know, offered or not.</summary>
    public IReadOnlyList<Language> AllLanguages => languages;

    /// <summary>The languages offered to the player.</summary>
    public IEnumerable<Language> EnabledLanguages => languages.Where(l => l.Enabled);

    public Language? CurrentLanguage => current < 0 ? null : languages[current];

    /// <summary>Raised with the language's name after it changed.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>The marks the current language writes numbers with, for every number a player reads.</summary>
    public NumberFormatInfo Numbers => NumberMarks.For(CurrentLanguage?.Code ?? "");

    /// <summary>
    /// Adds a table; its languages join the list. Until a language is set, the device's language
    /// (or the first) becomes the current one.
    /// </summary>
    public void AddTable(TermTable table)
    {
        tables.Add(table);
        foreach (var language in table.Languages)
        {
            if (!languages.Exists(l => l.Name == language.Name))
                languages.Add(language);
        }
        if (chosen || languages.Count == 0)
            return;
        var fit = BestMatch(deviceLanguage) is { } name
            ? languages.FindIndex(l => l.Name == name)
            : 0;
        if (fit == current)
            return;
        var had = current >= 0;
        current = fit;
        // A later table may bring the device's language: what was shown already follows.
        if (had)
            LanguageChanged?.Invoke(languages[current].Name);
    }

    /// <summary>Offers a language or takes it off the list; it stays known either way.</summary>
    public void SetEnabled(string name, bool enabled)
    {
        var index = languages.FindIndex(l => l.Name == name);
        if (index >= 0)
            languages[index] = languages[index] with { Enabled = enabled };
    }

    /// <summary>Makes a language current by its exact name; false (and no change) for one not known.</summary>
    public bool SetLanguage(string name)
    {
        var index = languages.FindIndex(l => string.Equals(l.Name, name, StringComparison.Ordinal));
        if (index < 0)
            return false;
        chosen = true;
        if (index != current)
        {
            current = index;
            LanguageChanged?.Invoke(name);
        }
        return true;
    }

    /// <summary>
    /// The known language that best fits a name or code: the same name, then the same code
    /// ("de-AT" also finds "de"), then a name that starts the same way, ignoring case. Null when none.
    /// </summary>
    public string? BestMatch(string nameOrCode, bool includeDisabled = false)
    {
        var candidates = languages.Where(l => includeDisabled || l.Enabled).ToList();
        var text = nameOrCode.Trim();
        var found =
            candidates.Find(l => string.Equals(l.Name, text, StringComparison.OrdinalIgnoreCase))
            ?? candidates.Find(l => string.Equals(l.Code, text, StringComparison.OrdinalIgnoreCase))
            ?? candidates.Find(l =>
                string.Equals(l.Code, BaseCode(text), StringComparison.OrdinalIgnoreCase)
            )
            ?? candidates.Find(l =>
                string.Equals(BaseCode(l.Code), BaseCode(text), StringComparison.OrdinalIgnoreCase)
            )
            ?? (
                text.Length >= 3
                    ? candidates.Find(l =>
                        l.Name.StartsWith(text, StringComparison.OrdinalIgnoreCase)
                    )
                    : null
            );
        return found?.Name;
    }

    public bool IsRightToLeft() => CurrentLanguage?.IsRightToLeft ?? false;

    public bool IsRightToLeft(string language) =>
        languages.Find(l => l.Name == language) is { } known
            ? known.IsRightToLeft
            : Language.IsRightToLeftCode(language);

    public bool HasTerm(string key) => tables.Exists(t => t.HasKey(key));

    public bool TryGet(string key, out string text)
    {
        text = "";
        if (current >= 0 && TryGetIn(key, languages[current].Name, out text))
            return true;
        return languages.Count > 0 && TryGetIn(key, languages[0].Name, out text);
    }

    public string Get(string key)
    {
        if (TryGet(key, out var text))
            return text;
        Log.Warning($"{MissingText} '{key}'");
        return key;
    }

    /// <summary>The term with each "{NAME}" replaced by its parameter; names not given stay as they are.</summary>
    public string Get(string key, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        Fill(Get(key), parameters);

    public string Fill(string text, ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        if (parameters.Length == 0 || !text.Contains('{'))
            return text;
        builder.Clear();
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (open < 0 || close < 0)
            {
                builder.Append(text, i, text.Length - i);
                break;
            }
            builder.Append(text, i, open - i);
            var name = text.AsSpan(open + 1, close - open - 1);
            var filled = false;
            foreach (var (paramName, value) in parameters)
            {
                if (name.SequenceEqual(paramName))
                {
                    builder.Append(System.Convert.ToString(value, Numbers));
                    filled = true;
                    break;
                }
            }
            if (!filled)
                builder.Append(text, open, close - open + 1);
            i = close + 1;
        }
        return builder.ToString();
    }

    private bool TryGetIn(string key, string language, out string text)
    {
        foreach (var table in tables)
        {
            var column = -1;
            for (var l = 0; l < table.Languages.Count; l++)
            {
                if (table.Languages[l].Name == language)
                    column = l;
            }
            if (column >= 0 && table.TryGet(key, column, out text))
                return true;
        }
        text = "";
        return false;
    }

    private static string BaseCode(string code)
    {
        var dash = code.IndexOfAny(['-', '_']);
        return dash < 0 ? code : code[..dash];
    }
}
