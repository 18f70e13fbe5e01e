using System.Text.Json.Serialization;

namespace Tarvibase.Analytics;

/// <summary>How many checkpoints a run had to clear and how many it cleared.</summary>
public sealed class CheckpointResultAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData
{
    public const string PREFS_KEY = "checkpoint_result";

    [JsonInclude]
    private int _checkpointGoal;

    [JsonInclude]
    private int _checkpointResult;

    [JsonConstructor]
    private CheckpointResultAnalyticsEventData() { }

    public CheckpointResultAnalyticsEventData(int checkpointGoal, int checkpointResult)
    {
        _checkpointGoal = checkpointGoal;
        _checkpointResult = checkpointResult;
    }

    [JsonIgnore]
    public int CheckpointGoal => _checkpointGoal;

    [JsonIgnore]
    public int CheckpointResult => _checkpointResult;

    public override void GetData(Dictionary<string, object> data)
    {
        data["checkpoint_goal"] = _checkpointGoal;
        data["checkpoint_result"] = _checkpointResult;
    }
}
