using Cordon.Engine.Objects;

namespace Tarvibase.Sheets;

/// <summary>A balance-sheet parser: its pages, the folder they are written to, and how to read them.</summary>
public abstract class BaseCsvSheetParser : DataAsset
{
    /// <summary>Also the name of its folder under the persistent data folder.</summary>
    public required string Id { get; init; }

    public IReadOnlyList<CsvRemotePageData> Pages { get; init; } = [];

    /// <summary>The culture numbers are read in; empty for the invariant one.</summary>
    public string FormatProvider { get; init; } = "";

    /// <summary>Reads the parser's folder and applies it; true when the configuration took it.</summary>
    public abstract Task<bool> RunLoading(string filePath, ISheetsLogger logger);
}

/// <summary>A parser whose processor applies a typed container of sheets.</summary>
public abstract class BaseCsvSheetParser<TParser, TContainer> : BaseCsvSheetParser
    where TParser : BaseSheetParsingProcessor<TContainer>
    where TContainer : SheetContainer, new()
{
    public override Task<bool> RunLoading(string filePath, ISheetsLogger logger)
    {
        logger.Info($"{GetType().Name}->RunLoading");
        var loader = new CsvSheetLoader<TParser, TContainer>(CreateParser());
        return loader.RunLoading(filePath, FormatProvider, logger);
    }

    protected abstract TParser CreateParser();
}
