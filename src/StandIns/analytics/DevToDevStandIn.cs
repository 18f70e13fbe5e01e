using Tarvibase.Analytics.DevToDev;

namespace Cordon.StandIns;

/// <summary>devtodev on this machine: typed custom events in the journal.</summary>
public sealed class DevToDevStandIn(StandInServices services) : IDevToDevSdk
{
    private const string SERVICE = "devtodev";
    private readonly ServiceBehaviour behaviour = services.Settings.DevToDev;
    private bool started;

    public void SetUserCardProperty(string key, string value) =>
        Journal("SetUserCardProperty", key, [new("value", value)]);

    public void Initialize(string appId, DevToDevSdkConfig config, Action completed)
    {
        Journal(
            "Initialize",
            null,
            [new("logLevel", config.LogLevel), new("tracking", config.TrackingAvailable)]
        );
        // devtodev reports only completion: a failed start never answers.
        if (behaviour.FailStart)
            return;
        services.Later(
            behaviour.StartDelaySeconds,
            () =>
            {
                started = true;
                completed();
            }
        );
    }

    public void CustomEvent(string name, DevToDevParameters? parameters) =>
        Call(
            "CustomEvent",
            name,
            parameters is null
                ? []
                :
                [
                    .. parameters.Values.Select(p => new KeyValuePair<string, object?>(
                        p.Key,
                        p.Value
                    )),
                ]
        );

    public void AdImpression(string network, double revenue, string placement, string unit) =>
        Call(
            "AdImpression",
            null,
            [
                new("network", network),
                new("revenue", revenue),
                new("placement", placement),
                new("unit", unit),
            ]
        );

    // The order id is the store's; only the product and price are kept.
    public void RealCurrencyPayment(
        string orderId,
        double price,
        string productId,
        string currencyCode
    ) =>
        Call(
            "RealCurrencyPayment",
            productId,
            [new("price", price), new("currency", currencyCode)]
        );

    public void SendBufferedEvents() => Call("SendBufferedEvents", null, []);

    private void Call(string call, string? name, KeyValuePair<string, object?>[] args)
    {
        if (started && behaviour.FailCalls)
            throw new InvalidOperationException($"{SERVICE} refused {call}");
        Journal(call, name, args);
    }

    private void Journal(string call, string? name, KeyValuePair<string, object?>[] args) =>
        services.Journal.Write(SERVICE, call, name, args);
}
