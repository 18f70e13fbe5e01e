/*
 * Holds one step of meta progress as a record that can be stored as well as sent. The private
 * fields carry the stored state, the properties expose it read-only, and GetData copies it into an
 * event.
 */
using Cordon.Engine.Storage.Json;
using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>Progress through a piece of the meta game (a quest, the trophy road).</summary>
public sealed class MetaProgressionAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData
{
    [Stored]
    private string _id = "";

    [Stored]
    private string _type = "";

    [Stored]
    private float _progress;

    [Stored]
    private string _action = "";

    [Stored]
    private float _time;

    /// <summary>
    /// Leaves empty strings and zeros in place. It is private, so outside code that builds a record
    /// must supply all five values.
    /// </summary>
    private MetaProgressionAnalyticsEventData() { }

    public MetaProgressionAnalyticsEventData(
        string id,
        string type,
        float progress,
        string action,
        float time
    )
    {
        _id = id;
        _type = type;
        _progress = progress;
        _action = action;
        _time = time;
    }

    public string Id => _id;

    public string Type => _type;

    public float Progress => _progress;

    public string Action => _action;

    public float Time => _time;

    /// <summary>
    /// Writes all five keys each time, even when a value is empty or 0.
    /// </summary>
    public override void GetData(Dictionary<string, object> data)
    {
        data["id"] = _id;
        data["type"] = _type;
        data["progress"] = _progress;
        data["action"] = _action;
        data["time"] = _time;
    }
}
