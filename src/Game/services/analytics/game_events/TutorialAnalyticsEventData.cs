using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>A tutorial's start, step or end; the start and end carry no step.</summary>
public sealed class TutorialAnalyticsEventData(string id, string? step, string action)
    : BaseAnalyticsEventData
{
    public override void GetData(Dictionary<string, object> data)
    {
        data["id"] = id;
        data["action"] = action;
        if (!string.IsNullOrEmpty(step))
            data["step"] = step;
    }
}
