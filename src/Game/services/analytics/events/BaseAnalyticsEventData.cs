using System.Text;

namespace Tarvibase.Analytics;

/// <summary>Base of every event-data record; its text form lists its keys and values.</summary>
public abstract class BaseAnalyticsEventData : IAnalyticsEventData
{
    public abstract void GetData(Dictionary<string, object> data);

    public override string ToString()
    {
        var data = EventDataPool.Rent();
        try
        {
            GetData(data);
            var text = new StringBuilder();
            foreach (var (key, value) in data)
                text.Append('\t').Append(key).Append(": ").Append(value).Append('\n');
            return text.ToString();
        }
        finally
        {
            EventDataPool.Return(data);
        }
    }
}
