namespace Tarvik.Inspector;

/// <summary>
/// The identifiers an editor picker offers, and checks of configured identifiers against them.
/// The game has no editor to fill the list, so it holds "[NONE]" alone.
/// </summary>
public sealed class IdsInspectorHelpersProcessor<T>(Func<T, IEnumerable<string>> getIds)
{
    public const string NONE = "[NONE]";

    private readonly List<string> _ids = [];
    private readonly Func<T, IEnumerable<string>> _getIds = getIds;
    private bool _isIdsFilled;

    public void TryFillIds(bool force)
    {
        if (!force && _isIdsFilled)
            return;
        _ids.Clear();
        _ids.Add(NONE);
        _isIdsFilled = true;
    }

    public IReadOnlyList<string> GetIds()
    {
        TryFillIds(false);
        return _ids;
    }

    public bool IsInvalidId(string target)
    {
        TryFillIds(false);
        return !_ids.Contains(target);
    }

    public bool HasInvalidIds(IEnumerable<string> targets) => targets.Any(IsInvalidId);

    public string GetInvalidIds(IEnumerable<string> targets) =>
        "Invalid ids: " + string.Join(", ", targets.Where(IsInvalidId));
}
