/*
 * Fills typed sheets from CSV pages by reflection. Open reads and groups the files by sheet name,
 * then ReadInto makes a sheet for each matching container property and passes its pages to
 * ReadPage. There Columns turns the header lines into member paths, StartRow adds a row for each
 * new Id, and Fill walks a path from the row to the member a cell belongs to. Bad pages, columns,
 * Ids and cells are logged and passed over, so one mistake does not stop the rest from being read.
 */
using System.Globalization;
using System.Reflection;

namespace Tarvibase.Sheets;

/// <summary>
/// Reads the CSV pages of a folder into the sheets of a container: a page named "weapons.csv" or
/// "weapons.part2.csv" fills the sheet property "weapons". Columns are member paths of the row
/// ("grade:price"); a record's further lines fill the next element of its lists.
/// </summary>
public sealed class CsvSheetsConverter
{
    /// <summary>
    /// Keyed by the file name up to its first dot, case-sensitive, with each sheet's pages in the
    /// order they are read.
    /// </summary>
    private readonly Dictionary<string, List<(string File, List<string[]> Records)>> pages;
    private readonly CultureInfo culture;
    private readonly ISheetsLogger logger;

    private CsvSheetsConverter(
        Dictionary<string, List<(string, List<string[]>)>> pages,
        CultureInfo culture,
        ISheetsLogger logger
    )
    {
        this.pages = pages;
        this.culture = culture;
        this.logger = logger;
    }

    /// <summary>Reads every page of the folder; a line over the length limit fails the whole load.</summary>
    public static async Task<CsvSheetsConverter> Open(
        string folder,
        CultureInfo culture,
        ISheetsLogger logger
    )
    {
        var pages = new Dictionary<string, List<(string, List<string[]>)>>(StringComparer.Ordinal);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.csv") : [];
        // The order decides the order of rows and which of two repeated Ids is kept:
        // "weapons.a.csv" is read before "weapons.csv", and "weapons.part2.csv" after it.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var dot = name.IndexOf('.', StringComparison.Ordinal);
            var sheet = dot >= 0 ? name[..dot] : name;
            var records = CsvRecords.Read(await File.ReadAllTextAsync(file));
            if (!pages.TryGetValue(sheet, out var list))
                pages[sheet] = list = [];
            list.Add((Path.GetFileName(file), records));
        }
        return new CsvSheetsConverter(pages, culture, logger);
    }

    /// <summary>
    /// Takes only writable properties whose type is a sheet, so the container's logger is passed
    /// over. The property type must be creatable without arguments. A sheet is assigned only once
    /// at least one of its pages had a usable header; otherwise the property keeps the value it
    /// had.
    /// </summary>
    public void ReadInto(SheetContainer container)
    {
        foreach (var property in container.GetType().GetProperties())
        {
            if (!typeof(ISheet).IsAssignableFrom(property.PropertyType) || !property.CanWrite)
                continue;
            if (!pages.TryGetValue(property.Name, out var sheetPages))
            {
                logger.Error(
                    $"CsvSheetsConverter->ReadInto: no page for the sheet '{property.Name}'"
                );
                continue;
            }
            var sheet = (ISheet)Activator.CreateInstance(property.PropertyType)!;
            var filled = false;
            // All pages go into the same sheet, so an Id must be unique across them and not just
            // within one file. The |= calls ReadPage for each page even after one has succeeded.
            foreach (var (file, records) in sheetPages)
                filled |= ReadPage(sheet, file, records);
            if (filled)
                property.SetValue(container, sheet);
            else
                logger.Error(
                    $"CsvSheetsConverter->ReadInto: no page for the sheet '{property.Name}'"
                );
        }
    }

    private bool ReadPage(ISheet sheet, string file, List<string[]> records)
    {
        if (records.Count == 0)
            return false;
        // Header lines are the first line and those right after it that have an empty first cell
        // but are not wholly empty. The first record must therefore start with an Id: a line
        // without one there would be read as more header.
        var headerCount = 1;
        while (
            headerCount < records.Count
            && Cell(records[headerCount], 0).Length == 0
            && !IsEmpty(records[headerCount])
        )
            headerCount++;
        var first = Cell(records[0], 0);
        if (first != "Id")
        {
            logger.Error(
                $"CsvSheetsConverter->ReadPage: '{file}' begins with the column '{first}' instead of Id"
            );
            return false;
        }
        var columns = Columns(records, headerCount, sheet.RowType, file);
        Row? row = null;
        for (var line = headerCount; line < records.Count; line++)
        {
            // A wholly empty line ends the page, and whatever stands below it is not read.
            var record = records[line];
            if (IsEmpty(record))
                break;
            // An Id starts a record at element 0, and each line without one moves to the next
            // element of the same record. A record without a target keeps none, so its further
            // lines are passed over with it.
            var idText = Cell(record, 0);
            if (idText.Length > 0)
                row = StartRow(sheet, idText, file);
            else if (row is { } continued)
                row = continued with { Element = continued.Element + 1 };
            if (row is not { Target: not null } current)
                continue;
            foreach (var (index, name, path) in columns)
            {
                var text = Cell(record, index);
                // An empty cell leaves the member as the row's constructor or an earlier line set
                // it.
                if (text.Length > 0)
                    Fill(current.Target, path, current.Element, text, name, file);
            }
        }
        // True means the header was accepted, even when no row was added.
        return true;
    }

    /// <summary>A new record, or one with no target when its lines are to be passed over.</summary>
    private Row StartRow(ISheet sheet, string idText, string file)
    {
        // A record whose Id begins with $ is left out without a log entry.
        if (idText.StartsWith('$'))
            return new Row(null, 0);
        if (!TryConvert(idText, sheet.IdType, out var id))
        {
            logger.Error(
                $"CsvSheetsConverter->ReadPage: the Id '{idText}' in '{file}' is not a {sheet.IdType.Name}"
            );
            return new Row(null, 0);
        }
        // The first record with an Id wins. Checking here also keeps Add from being called with an
        // Id the sheet already holds.
        if (sheet.Contains(id!))
        {
            logger.Error(
                $"CsvSheetsConverter->ReadPage: the Id '{idText}' in '{file}' is repeated"
            );
            return new Row(null, 0);
        }
        return new Row(sheet.Add(id!), 0);
    }

    /// <summary>
    /// Builds a name for each column from its header cells, top to bottom, and resolves it against
    /// the row type. With the lines "Id,grade," and ",price,tier", column 1 is "grade:price";
    /// column 2 has an empty top cell, takes "grade" from its left and becomes "grade:tier".
    /// </summary>
    private List<(int Index, string Name, MemberInfo[] Path)> Columns(
        List<string[]> records,
        int headerCount,
        Type rowType,
        string file
    )
    {
        var width = 0;
        for (var r = 0; r < headerCount; r++)
            width = Math.Max(width, records[r].Length);
        var filled = new string[headerCount];
        var columns = new List<(int, string, MemberInfo[])>();
        for (var c = 0; c < width; c++)
        {
            var last = -1;
            for (var r = 0; r < headerCount; r++)
            {
                var raw = Cell(records[r], c);
                if (raw.Length > 0)
                    last = r;
                // An empty header cell carries the text of the cell to its left on the same line.
                filled[r] =
                    raw.Length > 0 ? raw
                    : c > 0 ? filled[r]
                    : "";
            }
            // The first column with no header text at all ends the table; columns to its right are
            // not read.
            if (last < 0)
                break;
            // The Id is set when the row is added. This pass is still needed, since it gives the
            // header texts their starting values.
            if (c == 0)
                continue;
            // Cut after the lowest line with its own text, so a text carried along below a
            // one-line header does not join its name.
            var name = string.Join(':', filled[..(last + 1)]);
            if (name.StartsWith('$'))
                continue;
            if (ResolvePath(rowType, name) is { } path)
                columns.Add((c, name, path));
            else
                logger.Error(
                    $"CsvSheetsConverter->ReadPage: '{file}' has the column '{name}', which {rowType.Name} does not have"
                );
        }
        return columns;
    }

    /// <summary>
    /// Finds the public members a column name leads through, fields before properties and
    /// case-sensitive, or null when a part is missing. A list step continues in its element type:
    /// "grades:price" looks for price on the elements of grades.
    /// </summary>
    private static MemberInfo[]? ResolvePath(Type rowType, string name)
    {
        var parts = name.Split(':');
        var path = new MemberInfo[parts.Length];
        var type = rowType;
        for (var i = 0; i < parts.Length; i++)
        {
            var member = (MemberInfo?)type.GetField(parts[i]) ?? type.GetProperty(parts[i]);
            if (member is null)
                return null;
            path[i] = member;
            var memberType = TypeOf(member);
            type = ElementOf(memberType) ?? memberType;
        }
        return path;
    }

    /// <summary>
    /// Follows the path from the row, creating missing lists and nested objects on the way, and
    /// sets the converted value at its end. The same element index serves each list on the path. A
    /// member outside any list ignores the index, so a filled cell on a later line replaces its
    /// value.
    /// </summary>
    private void Fill(
        object target,
        MemberInfo[] path,
        int element,
        string text,
        string column,
        string file
    )
    {
        for (var i = 0; i < path.Length; i++)
        {
            var member = path[i];
            var type = TypeOf(member);
            var last = i == path.Length - 1;
            if (ElementOf(type) is { } elementType)
            {
                var list = (System.Collections.IList?)Get(member, target);
                if (list is null)
                {
                    list = (System.Collections.IList)Activator.CreateInstance(type)!;
                    Set(member, target, list);
                }
                if (last)
                {
                    // Converted before the list grows, so a bad cell adds no elements.
                    if (!TryConvert(text, elementType, out var value))
                    {
                        BadCell(text, column, file, elementType);
                        return;
                    }
                    // Fills the gap left by empty cells: in a list of int, an empty first line and
                    // "5" on the second give 0 and 5.
                    while (list.Count <= element)
                        list.Add(Default(elementType));
                    list[element] = value;
                    return;
                }
                // The elements are then changed in place through their reference, which calls for
                // classes with a parameterless constructor.
                while (list.Count <= element)
                    list.Add(Activator.CreateInstance(elementType));
                target = list[element]!;
                continue;
            }
            if (last)
            {
                if (TryConvert(text, type, out var value))
                    Set(member, target, value);
                else
                    BadCell(text, column, file, type);
                return;
            }
            var nested = Get(member, target);
            if (nested is null)
            {
                nested = Activator.CreateInstance(type)!;
                Set(member, target, nested);
            }
            target = nested;
        }
    }

    private void BadCell(string text, string column, string file, Type type) =>
        logger.Error(
            $"CsvSheetsConverter->ReadPage: the cell '{text}' of the column '{column}' in '{file}' is not a {type.Name}"
        );

    /// <summary>
    /// Null stands for failure, since no supported type converts to it; a type not listed here
    /// fails for any text. Enum names match in any case, and numbers are read in the converter's
    /// culture. Only float and double allow group separators: "1,250.5" is 1250.5 in the invariant
    /// culture, while the same grouping in an int fails.
    /// </summary>
    private bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
            value = text;
        else if (type.IsEnum)
        {
            if (!Enum.TryParse(type, text, true, out value))
                return false;
        }
        else if (type == typeof(int))
            value = int.TryParse(text, NumberStyles.Integer, culture, out var i) ? i : null;
        else if (type == typeof(long))
            value = long.TryParse(text, NumberStyles.Integer, culture, out var l) ? l : null;
        else if (type == typeof(float))
            value = float.TryParse(text, Floats, culture, out var f) ? f : null;
        else if (type == typeof(double))
            value = double.TryParse(text, Floats, culture, out var d) ? d : null;
        else if (type == typeof(bool))
            value =
                bool.TryParse(text, out var b) ? b
                : text == "1" ? true
                : text == "0" ? false
                : null;
        return value is not null;
    }

    private const NumberStyles Floats = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>
    /// Padding for list elements no cell has filled: zero for numbers, empty text rather than null
    /// for strings.
    /// </summary>
    private static object? Default(Type type) =>
        type.IsValueType ? Activator.CreateInstance(type)
        : type == typeof(string) ? ""
        : null;

    /// <summary>
    /// Only List&lt;T&gt; itself counts as a list; arrays and list interfaces are treated as plain
    /// members.
    /// </summary>
    private static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GetGenericArguments()[0]
            : null;

    private static Type TypeOf(MemberInfo member) =>
        member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    private static object? Get(MemberInfo member, object target) =>
        member is FieldInfo field
            ? field.GetValue(target)
            : ((PropertyInfo)member).GetValue(target);

    private static void Set(MemberInfo member, object target, object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)member).SetValue(target, value);
    }

    private static string Cell(string[] record, int index) =>
        index < record.Length ? record[index] : "";

    private static bool IsEmpty(string[] record) => record.All(static f => f.Length == 0);

    /// <summary>
    /// The record being read and the index its current line fills in lists; a null target means its
    /// lines are passed over.
    /// </summary>
    private readonly record struct Row(object? Target, int Element);
}
