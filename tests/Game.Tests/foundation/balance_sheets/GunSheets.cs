/*
 * Provides sheet rows, a container, a parser and a processor for tests of sheet parsing.
 * GunSheetsParser builds a RecordingProcessor that carries the parser's Id and failure switch.
 * That processor either throws or adds the GunSheets it is handed to a static list, where a test
 * can look them up by parser.
 */
using Tarvibase.Sheets;

namespace Cordon.Game.Tests.foundation.balance_sheets;

public enum Gun
{
    NONE = 0,
    AKM = 101,
    MP5 = 102,
}

public sealed class Unlock
{
    public Gun Id { get; set; }
    public int unlock_price { get; set; }
    public float unlock_location_level { get; set; }
}

public sealed class Grade
{
    public int price { get; set; }
    public float damage { get; set; }
    public int power { get; set; }
}

public sealed class Upgrades
{
    public Gun Id { get; set; }
    public List<Grade> grade { get; set; } = [];
}

public sealed class GunSheets : SheetContainer
{
    public Sheet<Gun, Unlock>? weapons_unlocks { get; set; }
    public Sheet<Gun, Upgrades>? weapons_upgrades { get; set; }
}

/// <summary>Keeps what it was handed, or throws when told to.</summary>
public sealed class RecordingProcessor : BaseSheetParsingProcessor<GunSheets>
{
    /// <summary>
    /// Static, so entries from separate parsers gather here in call order and stay until something
    /// clears them.
    /// </summary>
    public static List<(string Parser, GunSheets Sheets)> Processed { get; } = [];

    public string Parser { get; init; } = "";

    public bool Throws { get; init; }

    public override Task<bool> TryProcess(GunSheets sheetContainer)
    {
        // Thrown straight to the caller, not through a faulted task, and before the Add, so a
        // failed call records nothing.
        if (Throws)
            throw new InvalidOperationException("the guns configuration is missing");
        Processed.Add((Parser, sheetContainer));
        return Task.FromResult(true);
    }
}

public sealed class GunSheetsParser : BaseCsvSheetParser<RecordingProcessor, GunSheets>
{
    public bool ProcessorThrows { get; init; }

    public bool CreateThrows { get; init; }

    /// <summary>
    /// CreateThrows wins over ProcessorThrows, because no processor then exists to fail.
    /// </summary>
    protected override RecordingProcessor CreateParser() =>
        CreateThrows
            ? throw new InvalidOperationException("no processor")
            : new RecordingProcessor { Parser = Id, Throws = ProcessorThrows };
}
