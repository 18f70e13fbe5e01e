/*
 * Holds one flow event as four stored fields, so it can be written to JSON as well as sent. The
 * public constructor fills the fields as given, and GetData copies them into the event's
 * dictionary under fixed keys.
 */
using Cordon.Engine.Storage.Json;
using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>A screen or container entered or left, and where the player came from.</summary>
public sealed class UIFlowAnalyticsEventData : BaseAnalyticsEventData, ISerializedAnalyticsEventData
{
    [Stored]
    private string _id = "";

    [Stored]
    private string _action = "";

    [Stored]
    private string? _type;

    [Stored]
    private string? _placement;

    private UIFlowAnalyticsEventData() { }

    public UIFlowAnalyticsEventData(string id, string action, string? type, string? placement)
    {
        _id = id;
        _action = action;
        _type = type;
        _placement = placement;
    }

    public string Id => _id;

    public string Action => _action;

    public string? Type => _type;

    public string? Placement => _placement;

    /// <summary>
    /// Id and action are written even when empty, while an empty type or placement leaves its key
    /// out.
    /// </summary>
    public override void GetData(Dictionary<string, object> data)
    {
        data["id"] = _id;
        data["action"] = _action;
        if (!string.IsNullOrEmpty(_type))
            data["type"] = _type;
        if (!string.IsNullOrEmpty(_placement))
            data["placement"] = _placement;
    }
}
