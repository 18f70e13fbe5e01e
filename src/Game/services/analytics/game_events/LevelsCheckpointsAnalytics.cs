/*
 * Sends a "checkpoint_change" event to AppMetrica and Firebase, with the checkpoint's index first
 * and the saved level, weapon and session records after it.
 */
using Tarvibase.Analytics;

namespace _project.Analytics;

public static class LevelsCheckpointsAnalytics
{
    public const string CHECKPOINT_CHANGE = "checkpoint_change";

    public static void TrackCheckpointChangeEvent(int checkpointIndex) =>
        Analytic.TrackEvent(
            CHECKPOINT_CHANGE,
            GameEventMasks.Product,
            [
                new LevelCheckpointAnalyticsEventData(checkpointIndex),
                SavedContext.Common(),
                SavedContext.Weapon(),
                SavedContext.Session(),
            ]
        );
}
