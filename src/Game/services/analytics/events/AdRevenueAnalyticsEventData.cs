using System.Globalization;

namespace Tarvibase.Analytics;

/// <summary>One paid ad impression, as the ad facade reports it.</summary>
public sealed class AdRevenueAnalyticsEventData(
    string mediator,
    string adUnitIdentifier,
    string networkName,
    string networkPlacement,
    string adType,
    string placement,
    decimal revenue,
    string currency,
    string location
) : BaseAnalyticsEventData
{
    public string Mediator { get; } = mediator;
    public string AdUnitIdentifier { get; } = adUnitIdentifier;
    public string NetworkName { get; } = networkName;
    public string NetworkPlacement { get; } = networkPlacement;

    /// <summary>The ad type's name: INTERSTITIAL, REWARDED, BANNER or NONE.</summary>
    public string AdType { get; } = adType;
    public string Placement { get; } = placement;
    public decimal Revenue { get; } = revenue;
    public string Currency { get; } = currency;

    /// <summary>The country code the mediation reports.</summary>
    public string Location { get; } = location;

    public override void GetData(Dictionary<string, object> data)
    {
        data["Mediator"] = Mediator;
        data["AdUnitIdentifier"] = AdUnitIdentifier;
        data["AdFormat"] = AdType;
        data["NetworkName"] = NetworkName;
        data["NetworkPlacement"] = NetworkPlacement;
        data["Placement"] = Placement;
        data["Currency"] = Currency;
        data["Revenue"] = Revenue.ToString(CultureInfo.InvariantCulture);
        data["Location"] = Location;
    }
}
