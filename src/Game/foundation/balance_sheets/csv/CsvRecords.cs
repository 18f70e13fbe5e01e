/*
 * Turns CSV text into records in one pass over its characters. Read keeps the open field, the open
 * record's fields and whether it stands inside quotes; a comma closes the field, and a line break
 * outside quotes closes the record too. Take hands over each field's text and empties the shared
 * builder for the next.
 */
namespace Tarvibase.Sheets;

/// <summary>
/// Splits a CSV page into records of fields: "," between fields, double quotes around a field
/// that holds "," or a line break, two double quotes for one, blanks around unquoted fields dropped.
/// </summary>
public static class CsvRecords
{
    public const int MaxLineLength = 32768;

    public static List<string[]> Read(string text)
    {
        var records = new List<string[]>();
        var fields = new List<string>();
        var field = new System.Text.StringBuilder();
        var quoted = false;
        var wasQuoted = false;
        var lineLength = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Only a line break outside quotes restarts the count, so a quoted field spread over
            // several lines counts as one line.
            if (++lineLength > MaxLineLength)
                throw new FormatException(
                    $"CsvRecords->Read: a line is longer than {MaxLineLength} characters"
                );
            if (quoted)
            {
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else if (c == '"')
                    quoted = false;
                else
                    field.Append(c);
                continue;
            }
            switch (c)
            {
                // A quote opens a quoted field only after nothing but blanks; later in a field it
                // is plain text. The cell """a""" reads as "a", quotes kept.
                case '"' when field.ToString().Trim().Length == 0:
                    field.Clear();
                    quoted = true;
                    wasQuoted = true;
                    break;
                case ',':
                    fields.Add(Take(field, wasQuoted));
                    wasQuoted = false;
                    break;
                case '\r':
                    break;
                case ' ' or '\t' when wasQuoted:
                    break;
                case '\n':
                    fields.Add(Take(field, wasQuoted));
                    wasQuoted = false;
                    records.Add([.. fields]);
                    fields.Clear();
                    lineLength = 0;
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }
        // The last record may lack its line break. A blank line in the text still gives a record,
        // of one empty field.
        if (fields.Count > 0 || field.Length > 0 || wasQuoted)
        {
            fields.Add(Take(field, wasQuoted));
            records.Add([.. fields]);
        }
        return records;
    }

    private static string Take(System.Text.StringBuilder field, bool wasQuoted)
    {
        var text = wasQuoted ? field.ToString() : field.ToString().Trim();
        field.Clear();
        return text;
    }
}
