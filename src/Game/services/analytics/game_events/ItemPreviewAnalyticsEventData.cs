/*
 * Writes the previewed item's id and type, and adds the placement only when there is one, so no
 * empty value is sent.
 */
using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>An item the player looked at.</summary>
public sealed class ItemPreviewAnalyticsEventData(string id, string type, string? placement)
    : BaseAnalyticsEventData
{
    public override void GetData(Dictionary<string, object> data)
    {
        data["id"] = id;
        data["type"] = type;
        if (!string.IsNullOrEmpty(placement))
            data["placement"] = placement;
    }
}
