using _project.Loading;
using Cordon.Engine.Injection;
using Tarvibase.Sheets;

namespace _project.AppConfigs;

/// <summary>
/// Says when the balance sheets have been applied, so nothing reads a gun's or a level's tuning
/// before. The loading screen and the main scene poll <see cref="IsInitialized"/>.
/// </summary>
public sealed class AppConfigsSceneController(CsvSheetsParserService csvSheetsParserService)
    : IInitializable,
        IDisposable,
        IAppConfigsGate
{
    private readonly CsvSheetsParserService _csvSheetsParserService = csvSheetsParserService;

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        _csvSheetsParserService.Initialized += OnSheetsInitialized;
        if (_csvSheetsParserService.IsInitialized)
            OnSheetsInitialized(true);
    }

    public void Dispose() => _csvSheetsParserService.Initialized -= OnSheetsInitialized;

    // Sheets that failed to parse leave the configurations as they were; the game goes on with them.
    private void OnSheetsInitialized(bool successful)
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        Initialized?.Invoke();
    }
}
