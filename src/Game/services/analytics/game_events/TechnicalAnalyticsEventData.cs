/*
 * Writes a problem's type and message into the event, both exactly as given.
 */
using Tarvibase.Analytics;

namespace _project.Analytics;

public sealed class TechnicalAnalyticsEventData(string message, string type)
    : BaseAnalyticsEventData
{
    public override void GetData(Dictionary<string, object> data)
    {
        data["type"] = type;
        data["message"] = message;
    }
}
