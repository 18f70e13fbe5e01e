/*
 * Readiness of the remote configuration, seen either in Initialize or through the later event,
 * starts a single pass over the parsers. For each one, RunParser prepares a folder, TryWritePage
 * replaces the page files in it one at a time, and the parser then loads from that folder.
 * Failures are logged where they occur and the pass goes on, so IsInitialized and Initialized tell
 * that the pass has ended, not that the sheets loaded.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage;
using Tarvibase.RemoteConfigs;

namespace Tarvibase.Sheets;

/// <summary>
/// Once remote configuration is ready, writes every parser's pages from the current layer of
/// "balance" as CSV files under the persistent data folder and runs the parsers, one after another.
/// Reports once, whatever became of single pages and parsers.
/// </summary>
public sealed class CsvSheetsParserService(
    BaseCsvSheetParser[] parsers,
    IRemoteConfigsProvider remoteConfigsProvider,
    [Inject(Id = CsvSheetsParserService.RemoteConfigsKeys.Id)]
        RemoteConfigStorageManager remoteConfigStorageManager
) : IInitializable, IDisposable
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "balance";
    }

    private readonly BaseCsvSheetParser[] _parsers = parsers;
    private readonly IRemoteConfigsProvider _remoteConfigsProvider = remoteConfigsProvider;
    private readonly RemoteConfigStorageManager _remoteConfigStorageManager =
        remoteConfigStorageManager;
    /// <summary>
    /// Set when the pass starts and not cleared afterwards, so a service instance makes at most one
    /// pass.
    /// </summary>
    private bool _isUpdating;

    public event Action<bool>? Initialized;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        // Subscribing comes before the check, so a change to ready between the two is not missed;
        // if both trigger, _isUpdating stops the second start.
        _remoteConfigsProvider.ReadyStateChanged += OnReadyStateChanged;
        if (_remoteConfigsProvider.IsReadyToUse)
            StartUpdate();
    }

    public void Dispose() => _remoteConfigsProvider.ReadyStateChanged -= OnReadyStateChanged;

    private void OnReadyStateChanged(bool isReady)
    {
        if (isReady && !IsInitialized)
            StartUpdate();
    }

    /// <summary>
    /// Returns to its caller at the first await that has to wait. Nothing can await it, so
    /// completion is visible only through IsInitialized and the event.
    /// </summary>
    private async void StartUpdate()
    {
        if (_isUpdating)
            return;
        _isUpdating = true;
        foreach (var parser in _parsers)
        {
            // One broken parser must not leave the app waiting for sheets forever.
            try
            {
                await RunParser(parser);
            }
            catch (Exception exception)
            {
                Log.Error(
                    $"CsvSheetsParserService->RunParser: {parser.Id}: {exception.Message}"
                        + "\n"
                        + exception
                );
            }
        }
        // Set before the event, so a handler that reads IsInitialized sees true.
        IsInitialized = true;
        Initialized?.Invoke(true);
    }

    private async Task RunParser(BaseCsvSheetParser parser)
    {
        var folder = Path.Combine(DataFolder.Of(Runtime.Current).Persistent, parser.Id);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception)
        {
            Log.Error(
                $"CsvSheetsParserService->TryCreateDirectory: {exception.Message}"
                    + "\n"
                    + exception
            );
            // Without a folder there is nowhere to put the pages, so this parser does not run at
            // all.
            return;
        }
        // The result of each write is ignored: the parser runs even when pages are missing and has
        // to cope with their absent files.
        foreach (var page in parser.Pages)
            await TryWritePage(folder, page);
        await parser.RunLoading(folder, EngineSheetsLogger.Instance);
    }

    private async Task<bool> TryWritePage(string folder, CsvRemotePageData page)
    {
        var path = Path.Combine(folder, page.PageId + ".csv");
        // The old file goes before the value is looked up, so a page that has lost its key is not
        // parsed from an earlier launch's data.
        CheckNewPageFileCache(path);
        var value = _remoteConfigStorageManager.GetString(page.RemoteConfigKey);
        if (string.IsNullOrEmpty(value))
        {
            Log.Warning(
                $"CsvSheetsParserService->TryWritePage: No data for page '{page.PageId}' with key '{page.RemoteConfigKey}'"
            );
            return false;
        }
        try
        {
            await CsvBase64GzipDecoder.SaveCsvFileFromBase64(path, value, true);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(
                $"CsvSheetsParserService->TryWritePage: {exception.Message}" + "\n" + exception
            );
            // The decoder creates the file before it inflates, so a failure midway can leave a
            // truncated CSV that the parser would read as complete.
            CheckNewPageFileCache(path);
            return false;
        }
    }

    /// <summary>
    /// A failed delete is only logged, so the caller carries on with the old file still in place.
    /// </summary>
    private static void CheckNewPageFileCache(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception exception)
        {
            Log.Error(
                $"CsvSheetsParserService->CheckNewPageFileCache: {exception.Message}"
                    + "\n"
                    + exception
            );
        }
    }
}
