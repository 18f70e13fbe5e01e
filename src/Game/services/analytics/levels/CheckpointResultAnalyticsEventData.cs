/*
 * Carries a run's checkpoint goal and result, as stored fields for the saved record and as two
 * entries for an event. Both numbers are kept as given, with no check that the result stays within
 * the goal.
 */
using Cordon.Engine.Storage.Json;

namespace Tarvibase.Analytics;

/// <summary>How many checkpoints a run had to clear and how many it cleared.</summary>
public sealed class CheckpointResultAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData
{
    public const string PREFS_KEY = "checkpoint_result";

    [Stored]
    private int _checkpointGoal;

    [Stored]
    private int _checkpointResult;

    /// <summary>
    /// Makes an empty record with both counts at zero; being private, it obliges outside code to
    /// give both.
    /// </summary>
    private CheckpointResultAnalyticsEventData() { }

    public CheckpointResultAnalyticsEventData(int checkpointGoal, int checkpointResult)
    {
        _checkpointGoal = checkpointGoal;
        _checkpointResult = checkpointResult;
    }

    public int CheckpointGoal => _checkpointGoal;

    public int CheckpointResult => _checkpointResult;

    public override void GetData(Dictionary<string, object> data)
    {
        data["checkpoint_goal"] = _checkpointGoal;
        data["checkpoint_result"] = _checkpointResult;
    }
}
