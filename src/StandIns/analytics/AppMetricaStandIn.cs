/*
 * Answers for the AppMetrica SDK by writing its calls to the journal under one service name.
 * Activate notes its settings and, after the configured delay, marks the service started and runs
 * the callback. Reports go through Call, which may be set to throw; Activate writes to the journal
 * directly and so is not refused.
 */
using Tarvibase.Analytics.AppMetrica;

namespace Cordon.StandIns;

/// <summary>AppMetrica on this machine: every call goes to the journal; the start answers later.</summary>
public sealed class AppMetricaStandIn(StandInServices services) : IAppMetricaSdk
{
    private const string SERVICE = "appmetrica";
    private readonly ServiceBehaviour behaviour = services.Settings.AppMetrica;
    /// <summary>
    /// Stays false when FailStart is set, which also keeps FailCalls from taking effect.
    /// </summary>
    private bool started;

    public void Activate(AppMetricaSdkConfig config, Action activated)
    {
        // The API key stays out of the journal.
        Journal(
            "Activate",
            null,
            [
                new("sessionTimeout", config.SessionTimeout),
                new("locationTracking", config.LocationTracking),
            ]
        );
        // AppMetrica has no failure report: a failed start simply never answers.
        if (behaviour.FailStart)
            return;
        services.Later(
            behaviour.StartDelaySeconds,
            () =>
            {
                // Set before the callback, so reports sent from inside it already count as made
                // after the start.
                started = true;
                activated();
            }
        );
    }

    public void ReportEvent(string name) => Call("ReportEvent", name, []);

    /// <summary>
    /// The JSON is kept whole as one text argument and is not parsed, so malformed text is
    /// journalled as it came.
    /// </summary>
    public void ReportEvent(string name, string json) =>
        Call("ReportEvent", name, [new("json", json)]);

    /// <summary>
    /// A missing AdType keeps its place in the entry with a null value.
    /// </summary>
    public void ReportAdRevenue(AppMetricaAdRevenue revenue) =>
        Call(
            "ReportAdRevenue",
            null,
            [
                new("revenue", revenue.Revenue),
                new("currency", revenue.Currency),
                new("adNetwork", revenue.AdNetwork),
                new("adPlacementName", revenue.AdPlacementName),
                new("adType", revenue.AdType?.ToString()),
            ]
        );

    // The receipt is the store's proof of purchase: it never reaches the journal.
    public void ReportRevenue(AppMetricaRevenue revenue) =>
        Call(
            "ReportRevenue",
            null,
            [
                new("priceMicros", revenue.PriceMicros),
                new("currency", revenue.Currency),
                new("hasReceipt", revenue.Receipt is not null),
            ]
        );

    public void SendEventsBuffer() => Call("SendEventsBuffer", null, []);

    private void Call(string call, string? name, KeyValuePair<string, object?>[] args)
    {
        // Calls made before the start are journalled even with FailCalls set. A refused call
        // throws before the journal is written, so it leaves no entry.
        if (started && behaviour.FailCalls)
            throw new InvalidOperationException($"{SERVICE} refused {call}");
        Journal(call, name, args);
    }

    private void Journal(string call, string? name, KeyValuePair<string, object?>[] args) =>
        services.Journal.Write(SERVICE, call, name, args);
}
