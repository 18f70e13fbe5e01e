namespace Tarvibase.Sheets;

/// <summary>
/// A set of sheets read together: each public <see cref="Sheet{TId, TRow}"/> property is filled
/// from the pages named like it. A sheet without a page stays null.
/// </summary>
public abstract class SheetContainer
{
    public ISheetsLogger Logger { get; init; } = EngineSheetsLogger.Instance;
}
