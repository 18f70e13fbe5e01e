/*
 * Merges an event's data through a dictionary borrowed from EventDataPool and copies each entry
 * into new DevToDevParameters by the runtime type of its value. The borrowed dictionary goes back
 * even if a data object throws.
 */
namespace Tarvibase.Analytics.DevToDev;

/// <summary>
/// devtodev's typed parameters from event data. Empty texts are left out here only: the other
/// back ends still receive them.
/// </summary>
public static class Dev2DevAnalyticsExtensions
{
    public static DevToDevParameters AddData(this IAnalyticsEventData[] eventData)
    {
        var parameters = new DevToDevParameters();
        var merged = EventDataPool.Rent();
        try
        {
            eventData.GetData(merged);
            foreach (var (key, value) in merged)
            {
                if (string.IsNullOrEmpty(key) || value is null)
                    continue;
                switch (value)
                {
                    case bool b:
                        parameters.Add(key, b);
                        break;
                    // Widened to one integer type: an int 5 is added as the long 5. Floating-point
                    // values are likewise widened to double below.
                    case short or int or long:
                        parameters.Add(key, Convert.ToInt64(value));
                        break;
                    case float or double:
                        parameters.Add(key, Convert.ToDouble(value));
                        break;
                    // Has its own case so that empty text is dropped; in the default branch it
                    // would be added.
                    case string text:
                        if (text.Length > 0)
                            parameters.Add(key, text);
                        break;
                    // Types not listed above, such as decimal or an enum, are added as text
                    // instead of being lost.
                    default:
                        parameters.Add(key, value.ToString() ?? "");
                        break;
                }
            }
        }
        finally
        {
            EventDataPool.Return(merged);
        }
        return parameters;
    }
}
