using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Sheets;

/// <summary>Binds the balance-sheet service with its parsers, and has the parsers injected first.</summary>
public sealed class CsvSheetsParsingScriptableInstaller : DataAsset, IInstaller
{
    public IReadOnlyList<BaseCsvSheetParser> Parsers { get; init; } = [];

    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<CsvSheetsParserService>().AsSingle().NonLazy();
        BaseCsvSheetParser[] parsers = [.. Parsers];
        container.Bind<BaseCsvSheetParser[]>().FromInstance(parsers);
        foreach (var parser in parsers)
            container.QueueForInject(parser);
    }
}
