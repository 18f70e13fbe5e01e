namespace Tarvibase.AnalyticsPort;

/// <summary>
/// What the framework's reports need of the analytics facade: events by service mask, user
/// properties, and the saved context records that later events carry. Calls never fail towards
/// the caller.
/// </summary>
public interface IAnalyticsPort
{
    void TrackEvent(string eventName, int mask, params IAnalyticsParameters[] data);

    /// <summary>A null value unsets the property.</summary>
    void SetUserProperty(EUserPropertyService service, string key, string? value);

    bool TryLoadEventData(string subKey, out IAnalyticsParameters? record);

    bool TrySaveEventData(string subKey, IAnalyticsParameters record, bool save);
}

/// <summary>A piece of event data: adds its keys to an event's parameters.</summary>
public interface IAnalyticsParameters
{
    void GetData(IDictionary<string, object> parameters);
}

public enum EUserPropertyService
{
    Dev2Dev,
    Firebase,
}
