/*
 * Counts technical problems in one "technical" event for AppMetrica and Firebase; warnings and
 * errors differ only in its type value.
 */
using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>Problems worth counting across players: failed video playback and the like.</summary>
public static class TechnicalAnalytics
{
    public const string TECHNICAL = "technical";

    public static void TrackWarning(string message) => Track(message, "warning");

    public static void TrackError(string message) => Track(message, "error");

    /// <summary>
    /// The saved weapon record is not attached here, only the level and session ones.
    /// </summary>
    private static void Track(string message, string type) =>
        Analytic.TrackEvent(
            TECHNICAL,
            GameEventMasks.Product,
            [
                new TechnicalAnalyticsEventData(message, type),
                SavedContext.Common(),
                SavedContext.Session(),
            ]
        );
}
