/*
 * Reports a level run to devtodev in two ways: as a progression, sent directly through
 * Dev2DevProgressionsAnalyticsWrapper, and as a "level_progression" event, sent through the
 * Analytic facade to devtodev alone. Start and finish both name the progression by LevelName. The
 * finish also carries the outcome, the duration and the resources spent and earned, which
 * Resources turns into whole numbers.
 */
namespace Tarvibase.Analytics.DevToDev;

/// <summary>A level run's start and finish as devtodev progressions, each with its "level_progression" event.</summary>
public static class Dev2DevLevelsAnalytics
{
    public const string LEVEL_PROGRESSION_EVENT = "level_progression";

    public static void TrackStartProgressionEvent(
        LevelCommonAnalyticsEventData levelCommonData,
        LevelAnalyticsEventData levelEventData,
        IAnalyticsEventData[] advancedEventData
    )
    {
        Dev2DevProgressionsAnalyticsWrapper.TrackStartProgressionEvent(
            levelCommonData.LevelName,
            levelCommonData.GameType,
            levelEventData.LevelDiff
        );
        // At the start there is no progress or time yet, so both are 0.
        TrackLevelProgression(levelCommonData, "start", 0, 0, advancedEventData);
    }

    public static void TrackFinishProgressionEvent(
        LevelCommonAnalyticsEventData levelCommonData,
        LevelAnalyticsEventData levelEventData,
        LevelResultAnalyticsEventData resultEventData,
        LevelRewardsAnalyticsEventData rewardsEventData,
        IAnalyticsEventData[] advancedEventData
    )
    {
        // Only "win" counts as success, in any letter case: "Win" and "WIN" pass, and every other
        // result is reported as not successful.
        var successful = string.Equals(
            resultEventData.Result,
            "win",
            StringComparison.InvariantCultureIgnoreCase
        );
        Dev2DevProgressionsAnalyticsWrapper.TrackFinishProgressionEvent(
            levelCommonData.LevelName,
            successful,
            resultEventData.Duration,
            GetSpend(resultEventData),
            GetEarned(rewardsEventData)
        );
        // The result text itself becomes the event's action, so a finish is told apart from
        // "start" by its outcome.
        TrackLevelProgression(
            levelCommonData,
            resultEventData.Result,
            resultEventData.Progress,
            resultEventData.Duration,
            advancedEventData
        );
    }

    /// <summary>
    /// Builds one data list from the level's common data, the progression values and then the
    /// caller's extra data. EAnalytic.DEV2DEV keeps the event from the other back ends.
    /// </summary>
    public static void TrackLevelProgression(
        LevelCommonAnalyticsEventData levelCommonData,
        string action,
        int progression,
        int time,
        IAnalyticsEventData[] advancedEventData
    ) =>
        Analytic.TrackEvent(
            LEVEL_PROGRESSION_EVENT,
            EAnalytic.DEV2DEV,
            [
                levelCommonData,
                new Dev2DevLevelProgressionAnalyticsEventData(action, progression, time),
                .. advancedEventData,
            ]
        );

    /// <summary>
    /// Null when the run has no spends, and passed on to devtodev as null.
    /// </summary>
    public static Dictionary<string, long>? GetSpend(LevelResultAnalyticsEventData result) =>
        Resources(result.Spends.Select(s => (s.Id, s.Amount)));

    public static Dictionary<string, long>? GetEarned(LevelRewardsAnalyticsEventData rewards) =>
        Resources(rewards.Rewards.Select(r => (r.Id, r.Amount)));

    // devtodev counts whole resources; nothing spent or earned is no dictionary at all.
    private static Dictionary<string, long>? Resources(
        IEnumerable<(string Id, float Amount)> entries
    )
    {
        Dictionary<string, long>? resources = null;
        foreach (var (id, amount) in entries)
        {
            // Made at the first entry whatever its amount, so no entries give null, while a single
            // entry of 0 gives an empty dictionary.
            resources ??= [];
            // Zero and negative amounts are skipped and the rest are rounded down: 2.7 becomes 2,
            // and 0.4 is kept as 0. An id that comes twice keeps its last amount.
            if (amount > 0)
                resources[id] = (long)MathF.Floor(amount);
        }
        return resources;
    }
}
