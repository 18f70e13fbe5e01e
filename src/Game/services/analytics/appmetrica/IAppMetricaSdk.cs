/*
 * Sets the contract between the game's analytics and AppMetrica: an interface to start the
 * service, report events, ad revenue and purchases, and send what is buffered, plus the immutable
 * records those calls carry. The amount and currency are required in both revenue records, while
 * the remaining details are optional and stay null when the reporter has none.
 */
namespace Tarvibase.Analytics.AppMetrica;

/// <summary>What the game asks of the AppMetrica service.</summary>
public interface IAppMetricaSdk
{
    /// <summary>Starts the service; <paramref name="activated"/> is called once it is up.</summary>
    void Activate(AppMetricaSdkConfig config, Action activated);

    void ReportEvent(string name);

    void ReportEvent(string name, string json);

    void ReportAdRevenue(AppMetricaAdRevenue revenue);

    void ReportRevenue(AppMetricaRevenue revenue);

    void SendEventsBuffer();
}

public sealed record AppMetricaSdkConfig(
    string ApiKey,
    int SessionTimeout,
    bool LocationTracking,
    bool LogsEnabled
);

public enum AppMetricaAdType
{
    Interstitial,
    Rewarded,
    Banner,
}

public sealed record AppMetricaAdRevenue(decimal Revenue, string Currency)
{
    public string? AdNetwork { get; init; }
    public string? AdPlacementId { get; init; }
    public string? AdPlacementName { get; init; }
    public string? AdUnitId { get; init; }
    public AppMetricaAdType? AdType { get; init; }
}

/// <summary>
/// The price is a whole number of millionths, so 1.99 is carried as 1990000, unlike the decimal
/// amount of the ad revenue record.
/// </summary>
public sealed record AppMetricaRevenue(long PriceMicros, string Currency)
{
    public AppMetricaReceipt? Receipt { get; init; }
}

public sealed record AppMetricaReceipt(string Data, string Signature);
