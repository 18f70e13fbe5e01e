/*
 * Answers for the AppsFlyer SDK through the journal. InitSdk only keeps the listener, so it has to
 * come before the conversion data is due; StartSdk then schedules two separate steps, the
 * initialised flag and the data. Events and revenue pass through Call, which can be set to refuse
 * them once the flag is up, while the setup calls are journalled directly.
 */
using Tarvibase.Analytics.AppsFlyer;

namespace Cordon.StandIns;

/// <summary>AppsFlyer on this machine: up in the frame after its start, with organic conversion data.</summary>
public sealed class AppsFlyerStandIn(StandInServices services) : IAppsFlyerSdk
{
    private const string SERVICE = "appsflyer";
    private readonly ServiceBehaviour behaviour = services.Settings.AppsFlyer;
    /// <summary>
    /// Null when the caller wants no conversion data; the delivery is then skipped.
    /// </summary>
    private IAppsFlyerConversionData? listener;

    public bool IsInitialized { get; private set; }

    public void SetIsDebug(bool isDebug) => Journal("SetIsDebug", null, [new("isDebug", isDebug)]);

    /// <summary>
    /// The dev key is left out of the journal, and of the listener only its presence is noted.
    /// </summary>
    public void InitSdk(string devKey, string appId, IAppsFlyerConversionData? conversionListener)
    {
        listener = conversionListener;
        Journal(
            "InitSdk",
            null,
            [new("appId", appId), new("conversionData", conversionListener is not null)]
        );
    }

    public void StartSdk()
    {
        Journal("StartSdk", null, []);
        // A failed start leaves IsInitialized false and sends the listener nothing, not even an
        // error.
        if (behaviour.FailStart)
            return;
        // The initialiser looks one frame after the start, so the start lands before that look.
        services.Later(0, () => IsInitialized = true);
        // Separate from the flag above: with a delay of 2 seconds the SDK counts as initialised
        // well before the data arrives. The payload is the same at each start, with
        // is_first_launch given as text.
        services.Later(
            behaviour.StartDelaySeconds,
            () =>
                listener?.onConversionDataSuccess(
                    "{\"af_status\":\"Organic\",\"is_first_launch\":\"true\"}"
                )
        );
    }

    /// <summary>
    /// The name becomes the entry's name and each value an argument of its own; an empty dictionary
    /// gives an entry without arguments.
    /// </summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Call(
            "SendEvent",
            name,
            [.. values.Select(v => new KeyValuePair<string, object?>(v.Key, v.Value))]
        );

    public void SetCurrencyCode(string currency) =>
        Call("SetCurrencyCode", null, [new("currency", currency)]);

    /// <summary>
    /// The additional parameters follow the four fixed arguments, one for each pair.
    /// </summary>
    public void LogAdRevenue(
        AppsFlyerAdRevenue revenue,
        IReadOnlyDictionary<string, string> additionalParameters
    ) =>
        Call(
            "LogAdRevenue",
            null,
            [
                new("monetizationNetwork", revenue.MonetizationNetwork),
                new("mediationNetwork", revenue.MediationNetwork),
                new("currency", revenue.Currency),
                new("revenue", revenue.Revenue),
                .. additionalParameters.Select(p => new KeyValuePair<string, object?>(
                    p.Key,
                    p.Value
                )),
            ]
        );

    private void Call(string call, string? name, KeyValuePair<string, object?>[] args)
    {
        // Tied to IsInitialized, so calls made before the start has landed are journalled even
        // with FailCalls set. The throw comes before the write and leaves no entry.
        if (IsInitialized && behaviour.FailCalls)
            throw new InvalidOperationException($"{SERVICE} refused {call}");
        Journal(call, name, args);
    }

    private void Journal(string call, string? name, KeyValuePair<string, object?>[] args) =>
        services.Journal.Write(SERVICE, call, name, args);
}
