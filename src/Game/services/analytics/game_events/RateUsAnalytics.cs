/*
 * Sends the rating prompt's placement and result as a "rate_us" event to AppMetrica and Firebase,
 * followed by the saved level, weapon and session records.
 */
using Tarvibase.Analytics;

namespace _project.Analytics;

public static class RateUsAnalytics
{
    public const string RATE_US = "rate_us";

    public static void TrackEvent(string placement, int amount) =>
        Analytic.TrackEvent(
            RATE_US,
            GameEventMasks.Product,
            [
                new RateUsAnalyticsEventData(placement, amount),
                SavedContext.Common(),
                SavedContext.Weapon(),
                SavedContext.Session(),
            ]
        );
}
