namespace Tarvibase.Analytics;

/// <summary>One record of an event's parameters: it sets its keys, overwriting any already there.</summary>
public interface IAnalyticsEventData
{
    void GetData(Dictionary<string, object> data);
}

/// <summary>Marks the records that the saved-context store may keep.</summary>
public interface ISerializedAnalyticsEventData : IAnalyticsEventData;
