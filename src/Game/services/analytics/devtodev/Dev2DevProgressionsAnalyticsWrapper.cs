/*
 * Sends level starts, finishes and player level-ups straight to the devtodev service through
 * Dev2DevDirect.Guard, which logs errors and lets the caller go on. SetCurrentLevel first asks the
 * service for the level it knows and leaves the report to TrackLevelUp.
 */
namespace Tarvibase.Analytics.DevToDev;

/// <summary>Level runs and the player's level as devtodev counts them.</summary>
public static class Dev2DevProgressionsAnalyticsWrapper
{
    private const string CLASS_NAME = "Dev2DevProgressionsAnalyticsWrapper";

    public static void TrackStartProgressionEvent(
        string eventName,
        string source,
        int difficulty
    ) =>
        Dev2DevDirect.Guard(
            CLASS_NAME,
            "TrackStartProgressionEvent",
            sdk =>
                sdk.StartProgressionEvent(
                    eventName,
                    new DevToDevStartProgressionParameters(difficulty, source)
                )
        );

    /// <summary>
    /// A null spent or earned is allowed and means that there is nothing to list.
    /// </summary>
    public static void TrackFinishProgressionEvent(
        string eventName,
        bool successfulCompletion,
        int duration,
        Dictionary<string, long>? spent,
        Dictionary<string, long>? earned
    ) =>
        Dev2DevDirect.Guard(
            CLASS_NAME,
            "TrackFinishProgressionEvent",
            sdk =>
                sdk.FinishProgressionEvent(
                    eventName,
                    new DevToDevFinishProgressionParameters(
                        successfulCompletion,
                        duration,
                        spent,
                        earned
                    )
                )
        );

    /// <summary>
    /// Reports a level-up only past the level devtodev keeps, so a level is reported once however
    /// often the location is entered.
    /// </summary>
    public static void SetCurrentLevel(int levelNumber, Dictionary<string, long> balance) =>
        Dev2DevDirect.Guard(
            CLASS_NAME,
            "SetCurrentLevel",
            sdk =>
                sdk.GetCurrentLevel(current =>
                {
                    // With 5 kept by the service, entering at 5 reports nothing and at 6 reports
                    // 6; a jump from 3 to 6 makes one report, for 6. TrackLevelUp has a Guard of
                    // its own, so its errors are caught even if this callback runs after the outer
                    // Guard has returned.
                    if (levelNumber > current)
                        TrackLevelUp(levelNumber, balance);
                })
        );

    /// <summary>
    /// Reports without comparing levels, so a caller that may repeat a level should go through
    /// SetCurrentLevel. Errors are logged under "LevelUp".
    /// </summary>
    public static void TrackLevelUp(int level, Dictionary<string, long> balance) =>
        Dev2DevDirect.Guard(CLASS_NAME, "LevelUp", sdk => sdk.LevelUp(level, balance));
}
