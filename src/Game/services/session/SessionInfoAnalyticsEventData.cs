/*
 * Carries a session number and a play-day number into an event's data, and keeps both as stored
 * fields so the pair can be saved under PREFS_KEY.
 */
using Cordon.Engine.Storage.Json;
using Tarvibase.Analytics;

namespace Tarvibase.Sessions;

/// <summary>Which session and play day an event happened in.</summary>
public sealed class SessionInfoAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData
{
    [Stored]
    private int _sessionNumber;

    [Stored]
    private int _dayNumber;

    private SessionInfoAnalyticsEventData() { }

    public SessionInfoAnalyticsEventData(int sessionNumber, int dayNumber)
    {
        _sessionNumber = sessionNumber;
        _dayNumber = dayNumber;
    }

    public static SessionInfoAnalyticsEventData EMPTY_DATA { get; } = new(0, 0);

    public static string PREFS_KEY => "tarvibase.session_info.event_data";

    /// <summary>
    /// Assigning by key replaces an entry already there, where Add would throw.
    /// </summary>
    public override void GetData(Dictionary<string, object> data)
    {
        data["session_number"] = _sessionNumber;
        data["day_number"] = _dayNumber;
    }
}
