namespace Tarvibase.Analytics;

/// <summary>
/// Parameter dictionaries lent to the back ends and text forms, so events with data do not make a
/// new dictionary each. Main thread only.
/// </summary>
public static class EventDataPool
{
    private static readonly Stack<Dictionary<string, object>> free = new();

    public static Dictionary<string, object> Rent() =>
        free.TryPop(out var data) ? data : new Dictionary<string, object>(16);

    public static void Return(Dictionary<string, object> data)
    {
        data.Clear();
        free.Push(data);
    }
}
