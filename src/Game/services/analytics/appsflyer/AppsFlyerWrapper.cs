/*
 * Bridges AppsFlyer's listener callbacks to C# events. Setup keeps the service, configures and
 * starts it, and registers this component as the listener; successful callbacks then have their
 * JSON parsed by Convert and passed to subscribers, while failures are only logged. Subscribers
 * must attach before Setup to be sure of hearing the first callback.
 */
using System.Text.Json;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;

namespace Tarvibase.Analytics.AppsFlyer;

/// <summary>Receives the attribution service's callbacks and hands on what they carry.</summary>
public sealed class AppsFlyerWrapper : Component, IAppsFlyerConversionData
{
    private IAppsFlyerSdk? sdk;

    public event Action<Dictionary<string, object>>? ConversionDataLoaded;

    public event Action<Dictionary<string, object>>? AttributionDataLoaded;

    public bool IsDebug { get; private set; }

    /// <summary>
    /// False until Setup has stored the service, then whatever the service says itself.
    /// </summary>
    public bool IsInitialized => sdk?.IsInitialized ?? false;

    public void Setup(
        IAppsFlyerSdk appsFlyer,
        string devKey,
        string appId,
        bool getConversionData,
        bool isDebug
    )
    {
        sdk = appsFlyer;
        IsDebug = isDebug;
        appsFlyer.SetIsDebug(isDebug);
        // A null listener means that no conversion or attribution callbacks come to this
        // component. The debug flag is set before this call so that it already applies during
        // initialisation.
        appsFlyer.InitSdk(devKey, appId, getConversionData ? this : null);
        appsFlyer.StartSdk();
    }

    public void onConversionDataSuccess(string conversionData)
    {
        Log.Info($"AppsFlyer: didReceiveConversionData {conversionData}");
        ConversionDataLoaded?.Invoke(Convert(conversionData));
    }

    public void onConversionDataFail(string error) =>
        Log.Info($"AppsFlyer: didReceiveConversionDataWithError {error}");

    public void onAppOpenAttribution(string attributionData)
    {
        Log.Info($"AppsFlyer: onAppOpenAttribution {attributionData}");
        AttributionDataLoaded?.Invoke(Convert(attributionData));
    }

    public void onAppOpenAttributionFailure(string error) =>
        Log.Info($"AppsFlyer: onAppOpenAttributionFailure {error}");

    /// <summary>
    /// Flattens the top level of a JSON object into text values: 5 becomes "5", true becomes
    /// "True", and a nested object stays as its JSON text. Malformed JSON is logged and gives an
    /// empty dictionary, so subscribers are still called.
    /// </summary>
    private static Dictionary<string, object> Convert(string json)
    {
        var converted = new Dictionary<string, object>();
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json);
            foreach (var (key, value) in parsed ?? [])
                converted[key] =
                    value.ValueKind == JsonValueKind.String ? value.GetString()! : value.ToString();
        }
        catch (JsonException exception)
        {
            Log.Warning($"AppsFlyerWrapper->Convert: {exception.Message}");
        }
        return converted;
    }
}
