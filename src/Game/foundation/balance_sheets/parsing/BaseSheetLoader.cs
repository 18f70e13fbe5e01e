/*
 * Takes a sheet container from CSV pages to the processor that applies it. CsvSheetLoader's
 * RunLoading picks the culture, opens the folder's pages and has BakeSheetContainer fill a new
 * container, then passes the result to the base's RunLoading, which gives it to the processor.
 * Failures in reading, filling and processing are caught where they happen, logged, and passed on
 * as a null container or false.
 */
using System.Globalization;

namespace Tarvibase.Sheets;

/// <summary>Builds the sheet container and hands it to the processor, reporting each way it can fail.</summary>
public abstract class BaseSheetLoader<TParser, TContainer>(TParser parser)
    where TParser : BaseSheetParsingProcessor<TContainer>
    where TContainer : SheetContainer, new()
{
    protected readonly TParser _parser = parser;

    /// <summary>
    /// The logger can only be set while the container is being created, as its property is
    /// init-only.
    /// </summary>
    public static TContainer CreateContainer(ISheetsLogger logger) => new() { Logger = logger };

    public static CultureInfo GetCultureInfo(string? formatProvider) =>
        string.IsNullOrEmpty(formatProvider)
            ? CultureInfo.InvariantCulture
            : CultureInfo.GetCultureInfo(formatProvider);

    /// <summary>
    /// Null only when filling throws. Missing pages and bad cells are just logged by the converter,
    /// so a returned container may have sheets that are null or partly filled, and the processor
    /// has to allow for that.
    /// </summary>
    public TContainer? BakeSheetContainer(CsvSheetsConverter converter, ISheetsLogger logger)
    {
        try
        {
            var container = CreateContainer(logger);
            converter.ReadInto(container);
            return container;
        }
        catch (Exception exception)
        {
            logger.Error(
                $"{GetType().Name}->BakeSheetContainer: {exception.Message}" + "\n" + exception
            );
            return null;
        }
    }

    /// <summary>
    /// True only when the processor accepted the container; its refusal and its exception both end
    /// as false.
    /// </summary>
    public async Task<bool> RunLoading(TContainer? sheetContainer, ISheetsLogger logger)
    {
        if (sheetContainer is null)
        {
            logger.Warning($"{GetType().Name}->RunLoading: Failed to load sheet container");
            return false;
        }
        if (await TryParseContainer(sheetContainer, logger))
        {
            logger.Info($"{GetType().Name}->RunLoading: Completed");
            return true;
        }
        logger.Warning($"{GetType().Name}->RunLoading: Failed to parse sheet container");
        return false;
    }

    public async Task<bool> TryParseContainer(TContainer sheetContainer, ISheetsLogger logger)
    {
        try
        {
            // Awaited inside the try, so an exception from the processor's asynchronous part is
            // caught here too; returning the task itself would let it pass.
            return await _parser.TryProcess(sheetContainer);
        }
        catch (Exception exception)
        {
            logger.Error($"{GetType().Name}->TryParseContainer: Exception {exception}");
            return false;
        }
    }
}

/// <summary>Reads the container from the CSV pages in the parser's folder.</summary>
public sealed class CsvSheetLoader<TParser, TContainer>(TParser parser)
    : BaseSheetLoader<TParser, TContainer>(parser)
    where TParser : BaseSheetParsingProcessor<TContainer>
    where TContainer : SheetContainer, new()
{
    public async Task<bool> RunLoading(string filePath, string formatProvider, ISheetsLogger logger)
    {
        logger.Info($"{GetType().Name}->RunLoading");
        var culture = GetCultureInfo(formatProvider);
        var container = await LoadSheetContainer(filePath, culture, logger);
        // The container argument selects the base's overload, which also reports a null one.
        return await RunLoading(container, logger);
    }

    public async Task<TContainer?> LoadSheetContainer(
        string filePath,
        CultureInfo culture,
        ISheetsLogger logger
    )
    {
        CsvSheetsConverter converter;
        // A page that cannot be read (a line over the length limit, a file that will not open)
        // fails this parser's whole load as no container, which the caller reports.
        try
        {
            converter = await CsvSheetsConverter.Open(filePath, culture, logger);
        }
        catch (Exception exception)
        {
            logger.Error(
                $"{GetType().Name}->BakeSheetContainer: {exception.Message}" + "\n" + exception
            );
            return null;
        }
        return BakeSheetContainer(converter, logger);
    }
}
