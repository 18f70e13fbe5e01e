namespace Tarvibase.Localization;

/// <summary>
/// Language identifiers for the editing tools' pickers. Nothing fills the list in the game, so there
/// every identifier reads as invalid.
/// </summary>
public static class LanguagesInspectorHelper
{
    private static readonly List<string> ids = [];

    public static IReadOnlyList<string> GetIds() => ids;

    public static bool IsInvalidId(string target) => !ids.Contains(target);

    public static bool HasInvalidIds(IEnumerable<string> targets) => targets.Any(IsInvalidId);

    public static string GetInvalidIds(IEnumerable<string> targets) =>
        "Invalid ids: " + string.Join(", ", targets.Where(IsInvalidId));
}
