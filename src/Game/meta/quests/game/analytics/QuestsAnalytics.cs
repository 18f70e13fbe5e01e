/*
 * Builds the progress events for quests and the trophy road, which share one event name and differ
 * in id, type and action. The quest methods pass the quest's id and the road methods go through
 * Road, which fills in a fixed id and type; both end in TrackMetaProgressionEvent. Nothing is
 * remembered between calls, so the caller decides when an event is due and in what order.
 */
using _project.Analytics;
using Tarvibase.Analytics;

namespace _project.Quests;

/// <summary>"meta_progression" to devtodev, for a quest or for the day's trophy road as a whole.</summary>
public static class QuestsAnalytics
{
    /// <summary>
    /// These texts are sent as they stand, so changing one changes what is reported. The road's id
    /// and type hold the same text.
    /// </summary>
    public static class AnalyticsKeys
    {
        public const string META_PROGRESSION = "meta_progression";
        public const string START = "start";
        public const string UPDATE = "update";
        public const string COMPLETE = "complete";
        public const string CLAIM = "claim";
        public const string DAILY_QUEST = "daily_quest";
        public const string DAILY_QUEST_TROPHY = "daily_quest_trophy";
        public const string TROPHY_ROAD_ID = "daily_quest_trophy";
    }

    /// <summary>The whole percent of a of b, clamped to 0..100; nothing of nothing is 0, not NaN.</summary>
    public static int Progress(float a, float b) =>
        b <= 0 ? (a > 0 ? 100 : 0) : (int)(Math.Clamp(a / b, 0f, 1f) * 100f);

    /// <summary>
    /// Progress is a whole percent and time is in seconds, as QuestsAnalyticsHandler works them
    /// out; neither is checked here. The common and session data go along with each event.
    /// </summary>
    public static void TrackMetaProgressionEvent(
        string id,
        string type,
        int progress,
        string action,
        int time
    ) =>
        Analytic.TrackEvent(
            AnalyticsKeys.META_PROGRESSION,
            EAnalytic.DEV2DEV,
            [
                new MetaProgressionAnalyticsEventData(id, type, progress, action, time),
                SavedContext.Common(),
                SavedContext.Session(),
            ]
        );

    /// <summary>
    /// A start is the zero point, so progress and time are both fixed at 0.
    /// </summary>
    public static void TrackStartQuestMetaProgressionEvent(string id) =>
        TrackMetaProgressionEvent(id, AnalyticsKeys.DAILY_QUEST, 0, AnalyticsKeys.START, 0);

    public static void TrackUpdateQuestMetaProgressionEvent(string id, int progress, int time) =>
        TrackMetaProgressionEvent(
            id,
            AnalyticsKeys.DAILY_QUEST,
            progress,
            AnalyticsKeys.UPDATE,
            time
        );

    public static void TrackCompleteQuestMetaProgressionEvent(string id, int time) =>
        TrackMetaProgressionEvent(id, AnalyticsKeys.DAILY_QUEST, 100, AnalyticsKeys.COMPLETE, time);

    /// <summary>
    /// Progress is fixed at 100, as for completion: a claimed quest is reported as fully done.
    /// </summary>
    public static void TrackClaimQuestMetaProgressionEvent(string id, int time) =>
        TrackMetaProgressionEvent(id, AnalyticsKeys.DAILY_QUEST, 100, AnalyticsKeys.CLAIM, time);

    public static void TrackStartTrophyRoadMetaProgressionEvent() =>
        Road(0, AnalyticsKeys.START, 0);

    public static void TrackUpdateTrophyRoadMetaProgressionEvent(int progress, int time) =>
        Road(progress, AnalyticsKeys.UPDATE, time);

    public static void TrackCompleteTrophyRoadMetaProgressionEvent(int time) =>
        Road(100, AnalyticsKeys.COMPLETE, time);

    /// <summary>
    /// Takes the progress from the caller, unlike a quest's claim, because a road reward can be
    /// claimed while the road is only partly filled.
    /// </summary>
    public static void TrackClaimTrophyRoadMetaProgressionEvent(int progress, int time) =>
        Road(progress, AnalyticsKeys.CLAIM, time);

    private static void Road(int progress, string action, int time) =>
        TrackMetaProgressionEvent(
            AnalyticsKeys.TROPHY_ROAD_ID,
            AnalyticsKeys.DAILY_QUEST_TROPHY,
            progress,
            action,
            time
        );
}
