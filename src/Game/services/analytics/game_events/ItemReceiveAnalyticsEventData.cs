/*
 * Writes one received item into the event's data, leaving the placement key out when it is null or
 * empty.
 */
using System.Globalization;
using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>An item the player got, what it cost and the soft balance after.</summary>
public sealed class ItemReceiveAnalyticsEventData(
    string id,
    string type,
    string? placement,
    int cost,
    ECostType costType,
    int softBalance
) : BaseAnalyticsEventData
{
    public override void GetData(Dictionary<string, object> data)
    {
        data["id"] = id;
        data["type"] = type;
        data["cost"] = cost;
        // DAILY_QUEST_SCORE becomes "daily_quest_score"; the invariant culture keeps the text the
        // same under every device language.
        data["cost_type"] = costType.ToString().ToLower(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(placement))
            data["placement"] = placement;
        data["soft_balance"] = softBalance;
    }
}
