/*
 * Runs the AppsFlyer start as a coroutine: it waits out the delay, subscribes to the wrapper, sets
 * the service up and reports a frame later whether it is running. From then on, the wrapper's
 * conversion and attribution data are stored here and announced through this class's own events.
 * Dispose ends the subscriptions.
 */
using System.Collections;
using Cordon.Engine.Routines;
using Tarvibase.Consents;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppsFlyer;

/// <summary>Starts AppsFlyer and keeps the last conversion and attribution data it received.</summary>
public sealed class AppsFlyerInitializer(
    AppsFlyerConfig config,
    AppsFlyerWrapper wrapper,
    IAppsFlyerSdk sdk,
    IConsentProvider? consentProvider,
    SDKRoutinesRunner runner
) : BaseSdkInitializer<AppsFlyerConfig>(config, consentProvider, runner)
{
    public event Action<bool>? ConversionDataLoaded;

    public event Action<bool>? AttributionDataLoaded;

    public Dictionary<string, object>? ConversionDataDictionary { get; private set; }

    public Dictionary<string, object>? AttributionDataDictionary { get; private set; }

    /// <summary>
    /// Empty data counts as none. The wrapper hands on an empty dictionary for unreadable JSON, so
    /// ConversionDataLoaded can fire with true while this stays false.
    /// </summary>
    public bool HasConversionData => ConversionDataDictionary is { Count: > 0 };

    public bool HasAttributionData => AttributionDataDictionary is { Count: > 0 };

    public bool IsDebug => (wrapper != null) && wrapper.IsDebug;

    public static bool ShouldEnableDebug() => false;

    protected override IEnumerator InitControllerRoutine(float delay, Action<bool> callback)
    {
        yield return new WaitSeconds(delay);
        // Subscribed before Setup, because Setup starts the service and data arriving before the
        // handlers are attached would be lost.
        wrapper.ConversionDataLoaded += OnConversionDataLoaded;
        wrapper.AttributionDataLoaded += OnAttributionDataLoaded;
        wrapper.Setup(sdk, Config.DevKey, Config.AppId, Config.GetConversionData, isDebug: false);
        yield return null;
        callback(wrapper.IsInitialized);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!(wrapper != null))
            return;
        wrapper.ConversionDataLoaded -= OnConversionDataLoaded;
        wrapper.AttributionDataLoaded -= OnAttributionDataLoaded;
    }

    private void OnConversionDataLoaded(Dictionary<string, object> data)
    {
        // Stored before the event is raised, so handlers can already read the property.
        ConversionDataDictionary = data;
        ConversionDataLoaded?.Invoke(true);
    }

    private void OnAttributionDataLoaded(Dictionary<string, object> data)
    {
        AttributionDataDictionary = data;
        AttributionDataLoaded?.Invoke(true);
    }
}
