/*
 * Reports a player's A/B membership as one event whose action tells whether the pair was
 * confirmed, left or entered. The three public methods differ in that action and in their log
 * text, and share Track for the sending. Entering also saves the record under its own key. For
 * test "t1" and group "b", entering sends "t1:b" with the action "add".
 */
using Cordon.Engine.Diagnostics;
using Tarvibase.AnalyticsPort;

namespace Tarvibase.ABTesting;

/// <summary>Sends "ab_group" to AppMetrica, Firebase and devtodev with the saved context records.</summary>
public sealed class ABTestingAnalytics(IAnalyticsPort analytics)
{
    public const string EVENT = "ab_group";
    public const int Mask = 44;
    public const string LevelCommonKey = "level_common";
    public const string SessionInfoKey = "tarvibase.session_info.event_data";

    public void TrackABTestingValid(string test, string group) =>
        Track(test, group, "valid", "ABTestingAnalytics->TrackABTestingValid: ");

    public void TrackABTestingExit(string test, string group) =>
        Track(test, group, "remove", "ABTestingAnalytics->TrackABTestingExit: ");

    public void TrackABTestingEnter(string test, string group)
    {
        var record = Track(test, group, "add", "ABTestingAnalytics->TrackABTestingEnter: ");
        // Saved whether the send worked or not, so later events carry the pair.
        try
        {
            analytics.TrySaveEventData(ABTestingAnalyticsEventData.PREFS_KEY, record, true);
        }
        catch (Exception exception)
        {
            Log.Error(
                $"ABTestingAnalytics->TrackABTestingEnter: {exception.Message}" + "\n" + exception
            );
        }
    }

    private ABTestingAnalyticsEventData Track(
        string test,
        string group,
        string action,
        string failedText
    )
    {
        // Built outside the try block, so TrackABTestingEnter gets a record to save even if
        // sending throws.
        var record = new ABTestingAnalyticsEventData(test, group, action);
        try
        {
            var data = new List<IAnalyticsParameters> { record };
            // Level and session records go along only if they can be loaded; without them the
            // event is sent with the pair alone.
            if (analytics.TryLoadEventData(LevelCommonKey, out var level) && level is not null)
                data.Add(level);
            if (analytics.TryLoadEventData(SessionInfoKey, out var session) && session is not null)
                data.Add(session);
            analytics.TrackEvent(EVENT, Mask, [.. data]);
        }
        catch (Exception exception)
        {
            Log.Error(failedText + exception.Message + "\n" + exception);
        }
        return record;
    }
}
