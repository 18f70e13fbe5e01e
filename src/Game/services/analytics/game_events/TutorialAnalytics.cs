/*
 * Sends each tutorial action to AppMetrica, Firebase and devtodev with the saved level and session
 * records; the step may be null, the id may not.
 */
using Tarvibase.Analytics;

namespace _project.Analytics;

public static class TutorialAnalytics
{
    public const string TUTORIAL = "tutorial";

    public static void TrackTutorialStep(string id, string? step, string action) =>
        Analytic.TrackEvent(
            TUTORIAL,
            GameEventMasks.ProductAndDevToDev,
            [
                new TutorialAnalyticsEventData(id, step, action),
                SavedContext.Common(),
                SavedContext.Session(),
            ]
        );
}
