namespace Tarvibase.Sheets;

/// <summary>Applies a parsed container of sheets to configuration in memory.</summary>
public abstract class BaseSheetParsingProcessor<TContainer>
    where TContainer : SheetContainer
{
    public abstract Task<bool> TryProcess(TContainer sheetContainer);

    /// <summary>Where an editor would keep a changed configuration; the game keeps it in memory only.</summary>
    public static void SaveAsset(object config) { }
}
