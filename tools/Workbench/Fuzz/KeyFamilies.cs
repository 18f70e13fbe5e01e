namespace Cordon.Workbench.Fuzz;

/// <summary>
/// Keys that one feature keeps together, so that a spoiled one may rightly change the rest: the
/// daily quests start their day again when the day they were reset on is unreadable, a level
/// number past the location's end moves the player on, and an unreadable consent answer reads
/// as no consent. The analytics context records describe the level last started and are written
/// anew at every start from whatever the player has now.
/// </summary>
public static class KeyFamilies
{
    private static readonly string[][] Families =
    [
        ["quest_reset_timer", "last_reset_time", "quest_data."],
        ["campaign.", "raid.", "sniper.", "boss.", "saved_location_index"],
        ["cons", "privacy/"],
    ];

    private const string ContextRecords = "analytics_event_data.";

    public static bool Follows(string spoiled, string key) =>
        key.StartsWith(ContextRecords, StringComparison.Ordinal)
        || Families.Any(family => family.Any(Prefix(spoiled)) && family.Any(Prefix(key)));

    private static Func<string, bool> Prefix(string key) =>
        prefix => key.StartsWith(prefix, StringComparison.Ordinal);
}
