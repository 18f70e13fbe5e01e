namespace Cordon.Engine.Localization;

/// <summary>
/// A table of texts: the first row heads the columns "Key", then one language a column as
/// "English [en]"; every later row is a term and its text in each language. An empty cell has no text.
/// </summary>
public sealed class TermTable
{
    private readonly Dictionary<string, string?[]> terms = new(StringComparer.Ordinal);

    private TermTable(IReadOnlyList<Language> languages) => Languages = languages;

    public IReadOnlyList<Language> Languages { get; }

    public IReadOnlyCollection<string> Keys => terms.Keys;

    public static TermTable Parse(string csv)
    {
        var rows = CsvReader.Read(csv);
        if (rows.Count == 0 || rows[0].Length < 2)
            throw new FormatException(
                "TermTable->Parse: the table needs a head row with a key and a language"
            );
        var languages = rows[0].Skip(1).Select(ParseHead).ToList();
        var table = new TermTable(languages);
        for (var r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            var key = row[0].Trim();
            if (key.Length == 0)
                continue;
            if (table.terms.ContainsKey(key))
                throw new FormatException($"TermTable->Parse: the key '{key}' comes twice");
            // More cells than languages is a text with an unquoted comma, cut off at it.
            if (row.Length > languages.Count + 1)
                throw new FormatException(
                    $"TermTable->Parse: the row of '{key}' has more cells than the table has languages; quote a text with a comma"
                );
            var texts = new string?[languages.Count];
            for (var l = 0; l < languages.Count; l++)
                texts[l] = l + 1 < row.Length && row[l + 1].Length > 0 ? row[l + 1] : null;
            table.terms[key] = texts;
        }
        return table;
    }

    public bool TryGet(string key, int language, out string text)
    {
        if (
            terms.TryGetValue(key, out var texts)
            && language < texts.Length
            && texts[language] is { } found
        )
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }

    public bool HasKey(string key) => terms.ContainsKey(key);

    private static Language ParseHead(string head)
    {
        head = head.Trim();
        var open = head.LastIndexOf('[');
        if (open < 0 || !head.EndsWith(']'))
            throw new FormatException(
                $"TermTable->Parse: the column '{head}' should read like 'English [en]'"
            );
        return new Language(head[..open].Trim(), head[(open + 1)..^1].Trim());
    }
}
