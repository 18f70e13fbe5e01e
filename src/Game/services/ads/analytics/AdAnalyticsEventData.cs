/*
 * Holds the ad-specific part of a step event and writes it into the dictionary that becomes the
 * event's parameters.
 */
using System.Globalization;
using Tarvibase.Analytics;

namespace Tarvibase.Advertisements.Analytics;

/// <summary>One step of one ad. The network's name is kept but not sent.</summary>
public sealed class AdAnalyticsEventData(
    string adType,
    string action,
    string sdk,
    string placement,
    bool connection
) : BaseAnalyticsEventData
{
    public string AdType { get; } = adType.ToLower(CultureInfo.InvariantCulture);

    public string Action { get; } = action.ToLower(CultureInfo.InvariantCulture);

    public string SDK { get; } = sdk;

    public string Placement { get; } = placement;

    public bool Connection { get; } = connection;

    public override void GetData(Dictionary<string, object> data)
    {
        // Assigning through the indexer replaces a value already stored under the same key instead
        // of throwing.
        data["ad_type"] = AdType;
        data["placement"] = Placement;
        data["action"] = Action;
        data["connection"] = Connection;
    }
}
