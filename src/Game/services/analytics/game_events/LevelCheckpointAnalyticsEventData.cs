/*
 * Carries the checkpoint's index, written as given without shifting or checking it.
 */
using Tarvibase.Analytics;

namespace _project.Analytics;

public sealed class LevelCheckpointAnalyticsEventData(int index) : BaseAnalyticsEventData
{
    public override void GetData(Dictionary<string, object> data) =>
        data["checkpoint_index"] = index;
}
