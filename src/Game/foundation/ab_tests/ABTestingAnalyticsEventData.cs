using Cordon.Engine.Storage.Json;
using Tarvibase.AnalyticsPort;

namespace Tarvibase.ABTesting;

/// <summary>The "ab_group" event's data: the pair as "test:group", and what happened to it.</summary>
public sealed class ABTestingAnalyticsEventData(string test, string group, string action)
    : IAnalyticsParameters
{
    public const string PREFS_KEY = "ab_testing_data";

    [Stored("_test")]
    public string Test { get; private set; } = test;

    [Stored("_group")]
    public string Group { get; private set; } = group;

    /// <summary>Not kept when the record is saved: a later event's own action is its business.</summary>
    [field: NonSerialized]
    public string Action { get; } = action;

    public void GetData(IDictionary<string, object> parameters)
    {
        parameters["ab_group_name"] = Test + ":" + Group;
        if (!string.IsNullOrEmpty(Action))
            parameters["action"] = Action;
    }
}
