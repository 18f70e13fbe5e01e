/*
 * Sends the game's events, ad revenue and purchases to AppsFlyer through IAppsFlyerSdk, as
 * overrides of the hooks in SdkAnalyticsWrapper. Event data is gathered in a dictionary borrowed
 * from EventDataPool, turned into culture-independent text and sent, and the borrowed dictionary
 * then goes back. Each override catches its own exceptions and logs them, so a failing service
 * call does not reach the code that reported the event.
 */
using System.Globalization;
using Cordon.Engine.Diagnostics;

namespace Tarvibase.Analytics.AppsFlyer;

/// <summary>The AppsFlyer back end: every parameter goes out as text.</summary>
public sealed class AppsFlyerAnalyticsWrapper(AppsFlyerInitializer initializer, IAppsFlyerSdk sdk)
    : SdkAnalyticsWrapper(initializer)
{
    public const string MEDIATION_NETWORK = "AppLovin MAX";

    /// <summary>
    /// One instance serves all events without data, so it must stay empty: an entry added here
    /// would go out with each of them.
    /// </summary>
    private static readonly Dictionary<string, string> empty = [];

    public override EAnalytic Analytic => EAnalytic.APPSFLYER;

    protected override void TrackEventInternal(string eventName)
    {
        try
        {
            sdk.SendEvent(eventName, empty);
        }
        catch (Exception exception)
        {
            LogError("AppsflyerAnalyticsWrapper->TrackEventInternal: [{0}]", exception);
        }
    }

    protected override void TrackEventInternal(string eventName, IAnalyticsEventData[] eventData)
    {
        var merged = EventDataPool.Rent();
        try
        {
            eventData.GetData(merged);
            var values = new Dictionary<string, string>(merged.Count);
            // The invariant culture keeps numbers the same on every device: 1.5 is sent as "1.5"
            // even where the local decimal sign is a comma. A null value keeps its key and goes
            // out as empty text.
            foreach (var (key, value) in merged)
                values[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            sdk.SendEvent(eventName, values);
        }
        catch (Exception exception)
        {
            LogError("AppsflyerAnalyticsWrapper->TrackEventInternal: [{0}]", exception);
        }
        finally
        {
            // Returned in finally so that a failed send doesn't lose the pooled dictionary. The
            // values were copied into a dictionary of their own, so nothing sent refers to the
            // pooled one.
            EventDataPool.Return(merged);
        }
    }

    protected override void TrackAdvRevenueInternal(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    )
    {
        try
        {
            var additional = new Dictionary<string, string>
            {
                ["country"] = eventData.Location,
                ["ad_unit"] = eventData.AdUnitIdentifier,
                ["ad_type"] = eventData.AdType,
                ["placement"] = eventData.Placement,
            };
            sdk.LogAdRevenue(
                new AppsFlyerAdRevenue(
                    eventData.NetworkName,
                    MEDIATION_NETWORK,
                    eventData.Currency,
                    (double)eventData.Revenue
                ),
                additional
            );
        }
        catch (Exception exception)
        {
            LogError("AppsflyerAnalyticsWrapper->TrackAdvRevenueInternal: [{0}]", exception);
        }
    }

    protected override void TrackIapRevenueInternal(IapRevenueAnalyticsEventData eventData)
    {
        try
        {
            Log.Info($"AppsflyerAnalyticsWrapper->TrackIapRevenueInternal: {eventData.Id}");
            // Two decimals with a point, whatever the device's culture: 4.9 becomes "4.90".
            var price = eventData.Price.ToString("F2", CultureInfo.InvariantCulture);
            // Set before the purchase is sent, so that the service's currency already matches the
            // one named in the event.
            sdk.SetCurrencyCode(eventData.Currency);
            sdk.SendEvent(
                "af_purchase",
                new Dictionary<string, string>
                {
                    ["af_currency"] = eventData.Currency,
                    ["af_revenue"] = price,
                    ["af_quantity"] = "1",
                    ["af_content_type"] = eventData.Type,
                    ["af_content_id"] = eventData.Id,
                }
            );
        }
        catch (Exception exception)
        {
            LogError("AppsflyerAnalyticsWrapper->TrackIapRevenueInternal: [{0}]", exception);
        }
    }

    /// <summary>
    /// The exception's message is passed as an argument, not as part of the format, so braces
    /// inside it can't break the formatting.
    /// </summary>
    private static void LogError(string format, Exception exception)
    {
        Log.Error(string.Format(CultureInfo.InvariantCulture, format, exception.Message));
        Log.Exception(exception, "AppsflyerAnalyticsWrapper");
    }
}
