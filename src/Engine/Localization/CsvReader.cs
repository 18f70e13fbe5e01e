/*
 * Splits text into rows of cells in one pass, one character at a time, with a flag for being
 * inside quotes. Commas close a cell and line feeds close a row through EndRow, which also resets
 * the cell state. Rows may differ in length.
 */
using System.Text;

namespace Cordon.Engine.Localization;

/// <summary>
/// Reads comma-separated rows as spreadsheets write them: quoted cells may hold commas, line breaks
/// and doubled quotes. Blank lines are skipped.
/// </summary>
public static class CsvReader
{
    public static List<string[]> Read(string text)
    {
        var rows = new List<string[]>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        // Tells an empty cell from a blank line: a line holding only "" is a row with one empty
        // cell.
        var cellStarted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                // Inside quotes, a doubled quote yields one quote and skips its twin; a lone quote
                // ends the quoting.
                if (c != '"')
                    cell.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else
                    quoted = false;
                continue;
            }
            switch (c)
            {
                // A quote after other text in the cell is kept as a plain character.
                case '"' when cell.Length == 0:
                    quoted = true;
                    cellStarted = true;
                    break;
                case ',':
                    cells.Add(cell.ToString());
                    cell.Clear();
                    cellStarted = true;
                    break;
                case '\r':
                    break;
                case '\n':
                    EndRow();
                    break;
                default:
                    cell.Append(c);
                    cellStarted = true;
                    break;
            }
        }
        if (quoted)
            throw new FormatException("CsvReader->Read: a quoted cell is never closed");
        // Closes a last row that has no line feed; after a final line feed it adds nothing.
        EndRow();
        return rows;

        void EndRow()
        {
            if (cellStarted || cells.Count > 0)
            {
                cells.Add(cell.ToString());
                rows.Add([.. cells]);
            }
            cells.Clear();
            cell.Clear();
            cellStarted = false;
        }
    }
}
