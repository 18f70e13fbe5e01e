using Tarvibase.Analytics;

namespace _project.Analytics;

/// <param name="amount">The stars given; 0 when the prompt was closed.</param>
public sealed class RateUsAnalyticsEventData(string placement, int amount) : BaseAnalyticsEventData
{
    public override void GetData(Dictionary<string, object> data)
    {
        data["show_reason"] = placement;
        data["rate_result"] = amount;
    }
}
