using Cordon.Engine.Storage.Json;
using Tarvibase.Analytics;
using Tarvibase.AnalyticsPort;

namespace Tarvibase.ABTesting;

/// <summary>The "ab_group" event's data: the pair as "test:group", and what happened to it.</summary>
public sealed class ABTestingAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData,
        IAnalyticsParameters
{
    public const string PREFS_KEY = "ab_testing_data";

    // For reading a saved record.
    private ABTestingAnalyticsEventData()
        : this("", "", "") { }

    public ABTestingAnalyticsEventData(string test, string group, string action)
    {
        Test = test;
        Group = group;
        Action = action;
    }

    [Stored("_test")]
    public string Test { get; private set; }

    [Stored("_group")]
    public string Group { get; private set; }

    /// <summary>Not kept when the record is saved: a later event's own action is its business.</summary>
    [field: NonSerialized]
    public string Action { get; }

    public override void GetData(Dictionary<string, object> data) =>
        GetData((IDictionary<string, object>)data);

    public void GetData(IDictionary<string, object> parameters)
    {
        parameters["ab_group_name"] = Test + ":" + Group;
        if (!string.IsNullOrEmpty(Action))
            parameters["action"] = Action;
    }
}
