/*
 * Checks how a folder of CSV pages becomes typed balance sheets. Read writes the pages to a
 * temporary folder, opens the converter, runs host frames until the task completes and then fills
 * a GunSheets. A file's name decides which sheet it belongs to, and a sheet without a usable page
 * stays null. Bad content is mostly logged and skipped, but an overlong line fails the whole read.
 */
using System.Globalization;
using Cordon.Engine.Diagnostics;
using Tarvibase.Sheets;

namespace Cordon.Game.Tests.foundation.balance_sheets;

public sealed class CsvSheetsConverterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sheets-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    // The reads resume on the main thread, so the host's frames carry them to their end.
    private GunSheets Read(
        Cordon.Engine.Hosting.HeadlessHost host,
        params (string File, string Text)[] pages
    )
    {
        foreach (var (file, text) in pages)
            File.WriteAllText(Path.Combine(folder, file), text);
        var open = CsvSheetsConverter.Open(
            folder,
            CultureInfo.InvariantCulture,
            EngineSheetsLogger.Instance
        );
        // Waiting on the task directly would block the thread it needs to resume on, so frames are
        // run until it is done, and Result then returns at once.
        Assert.True(host.RunUntilDone(() => open.IsCompleted));
        var sheets = new GunSheets();
        open.Result.ReadInto(sheets);
        return sheets;
    }

    [Fact]
    public void A_two_line_header_names_nested_columns_and_further_lines_fill_the_next_grades()
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("no page for the sheet 'weapons_unlocks'");
        var sheets = Read(
            host,
            (
                "weapons_upgrades.csv",
                "Id,grade,,,$note\n,price,damage,power,\nAKM,0,1.5,100,rifle\n,200,\"1,000.5\",120,\n,400,2,140,\nMP5,0,1,90,\n\nMP5,9,9,9,\n"
            )
        );

        var akm = Assert.Single(sheets.weapons_upgrades!, u => u.Id == Gun.AKM);
        // The second header line names the columns inside grade. The two lines with an empty Id
        // continue AKM, so its prices 0, 200 and 400 become three grades.
        Assert.Equal([0, 200, 400], akm.grade.Select(g => g.price));
        // Quotes keep the comma inside "1,000.5", and the invariant culture reads it as a
        // thousands separator, giving 1000.5.
        Assert.Equal([1.5f, 1000.5f, 2f], akm.grade.Select(g => g.damage));
        Assert.Equal([100, 120, 140], akm.grade.Select(g => g.power));
        // The blank line adds no row, and neither does the second MP5 line.
        Assert.Equal(2, sheets.weapons_upgrades!.Count);
        Assert.Null(sheets.weapons_unlocks);
    }

    [Fact]
    public void Comment_lines_bad_cells_repeated_ids_and_a_wrong_first_column_are_reported_and_skipped()
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("CsvSheetsConverter->");
        var sheets = Read(
            host,
            (
                "weapons_unlocks.csv",
                "Id,unlock_price,unlock_location_level\n$AKM,1,1\n,2,2\nAKM,abc,1\nAKM,5,5\nRPG,1,1\nMP5, 300 ,2\n"
            ),
            ("weapons_upgrades.csv", "ID,grade\n,price\nAKM,1\n")
        );

        var unlocks = sheets.weapons_unlocks!;
        // Of the six data lines only two give rows: the $ line is a comment, one has no Id, the
        // second AKM is a repeat and RPG is rejected.
        Assert.Equal([Gun.AKM, Gun.MP5], unlocks.Select(u => u.Id));
        Assert.True(unlocks.TryGet(Gun.AKM, out var akm));
        // The unreadable 'abc' leaves the price at 0 but keeps the row and its next cell. The
        // repeated line with 5,5 does not overwrite it.
        Assert.Equal((0, 1f), (akm.unlock_price, akm.unlock_location_level));
        Assert.Equal(300, unlocks[1].unlock_price);
        var errors = host.Messages(LogLevel.Error).ToList();
        Assert.Contains(errors, e => e.Contains("'abc'"));
        Assert.Contains(errors, e => e.Contains("'AKM'") && e.Contains("repeated"));
        Assert.Contains(errors, e => e.Contains("'RPG'"));
        Assert.Contains(errors, e => e.Contains("'ID'"));
        // The first column must be spelled exactly Id; 'ID' costs the whole sheet, not just a row.
        Assert.Null(sheets.weapons_upgrades);
    }

    [Fact]
    public void Pages_of_one_sheet_fill_it_together()
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("no page for the sheet 'weapons_upgrades'");
        var sheets = Read(
            host,
            ("weapons_unlocks.csv", "Id,unlock_price\nAKM,1\n"),
            ("weapons_unlocks.more.csv", "Id,unlock_price\nMP5,2\n")
        );
        // Both files belong to weapons_unlocks because the name up to the first dot matches; the
        // extra part only tells the pages apart.
        Assert.Equal([Gun.AKM, Gun.MP5], sheets.weapons_unlocks!.Select(u => u.Id));
    }

    [Fact]
    public void A_line_over_the_limit_fails_the_whole_read()
    {
        using var host = FoundationHost.Start();
        // The second line is the limit plus the four characters of "AKM,", so it is just too long.
        File.WriteAllText(
            Path.Combine(folder, "weapons_unlocks.csv"),
            "Id,unlock_price\nAKM," + new string('1', CsvRecords.MaxLineLength) + "\n"
        );
        // Opened without the Read helper, which would throw when it took the Result of a failed
        // task.
        var open = CsvSheetsConverter.Open(
            folder,
            CultureInfo.InvariantCulture,
            EngineSheetsLogger.Instance
        );
        Assert.True(host.RunUntilDone(() => open.IsCompleted));
        // The task wraps its failure in an AggregateException, so the real error is the inner one.
        Assert.IsType<FormatException>(open.Exception?.InnerException);
    }

    [Fact]
    public void Quoted_fields_keep_commas_and_doubled_quotes()
    {
        // The spaces around the fields are trimmed, the comma inside the quotes does not split,
        // and each doubled quote becomes a single one.
        var records = CsvRecords.Read("a, \"b,\"\"c\"\"\" ,  d  \n");
        Assert.Equal(["a", "b,\"c\"", "d"], Assert.Single(records));
    }
}
