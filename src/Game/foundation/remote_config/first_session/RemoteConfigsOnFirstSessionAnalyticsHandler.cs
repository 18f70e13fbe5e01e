/*
 * Sends the first_session_rc_loaded event to the services of a fixed mask; the first-session
 * detector calls it only when the server layer was current.
 */
using Tarvibase.AnalyticsPort;

namespace Tarvibase.RemoteConfigs;

public static class RemoteConfigsOnFirstSessionAnalyticsHandler
{
    public static class AnalyticsKeys
    {
        public const string first_session_rc_loaded = "first_session_rc_loaded";
    }

    /// <summary>AppMetrica and Firebase.</summary>
    public const int Mask = 12;

    public static void TrackEvent(IAnalyticsPort analytics) =>
        analytics.TrackEvent(AnalyticsKeys.first_session_rc_loaded, Mask);
}
