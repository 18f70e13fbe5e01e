namespace Tarvibase.Analytics;

public static class AnalyticsEventsExtensions
{
    /// <summary>Every record's keys in array order, so a later record overwrites an earlier one's.</summary>
    public static void GetData(
        this IAnalyticsEventData?[] eventData,
        Dictionary<string, object> data
    )
    {
        foreach (var record in eventData)
            record?.GetData(data);
    }

    public static bool TryGetEventData<T>(this IAnalyticsEventData?[] eventData, out T? data)
        where T : IAnalyticsEventData
    {
        foreach (var record in eventData)
        {
            if (record is T found)
            {
                data = found;
                return true;
            }
        }
        data = default;
        return false;
    }
}
