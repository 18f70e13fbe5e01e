namespace Cordon.Workbench.Fuzz;

/// <summary>
/// Keys that one feature keeps together, so that a spoiled one may rightly reset the rest: the
/// daily quests start their day again when the day they were reset on is unreadable.
/// </summary>
public static class KeyFamilies
{
    private static readonly string[][] Families =
    [
        ["quest_reset_timer", "last_reset_time", "quest_data."],
    ];

    public static bool Follows(string spoiled, string key) =>
        Families.Any(family => family.Any(spoiled.StartsWith) && family.Any(key.StartsWith));
}
