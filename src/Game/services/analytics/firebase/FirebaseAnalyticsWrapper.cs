/*
 * Turns the game's analytics records into Firebase events. Events with data go through
 * ConvertDataToParameters, which merges the records into one pooled dictionary and has
 * CreateParameter type each value. Ad and purchase revenue build their parameters by hand instead.
 * Sends with parameters end in the static TrackEvent, which FirebaseFibsTracker also calls without
 * needing an instance of this class.
 */
using Cordon.Engine.Diagnostics;

namespace Tarvibase.Analytics.Firebase;

/// <summary>The Firebase back end: integers stay integers, floats become doubles, the rest text.</summary>
public sealed class FirebaseAnalyticsWrapper(FirebaseInitializer initializer, IFirebaseSdk sdk)
    : SdkAnalyticsWrapper(initializer)
{
    public override EAnalytic Analytic => EAnalytic.FIREBASE;

    protected override void TrackEventInternal(string eventName)
    {
        // The event without data uses the service's shorter overload, so it needs its own guard
        // beside the one in TrackEvent.
        try
        {
            sdk.LogEvent(eventName);
        }
        catch (Exception exception)
        {
            Log.Error($"FirebaseAnalyticsWrapper->TrackEventInternal: [{exception.Message}]");
            Log.Exception(exception, "FirebaseAnalyticsWrapper->TrackEventInternal");
        }
    }

    protected override void TrackEventInternal(string eventName, IAnalyticsEventData[] eventData) =>
        TrackEvent(sdk, eventName, ConvertDataToParameters(eventData));

    protected override void TrackAdvRevenueInternal(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    )
    {
        // The ad unit and the network each go out under two keys: adUnitIdentifier and
        // ad_unit_name, networkName and ad_source. Reports may read either one, so change both
        // together.
        FirebaseParameter[] parameters =
        [
            new("adUnitIdentifier", eventData.AdUnitIdentifier),
            new("networkName", eventData.NetworkName),
            new("value", (double)eventData.Revenue),
            new("currency", eventData.Currency),
            new("location", eventData.Location),
            new("ad_platform", eventData.Mediator),
            new("ad_source", eventData.NetworkName),
            new("ad_format", eventData.AdType),
            new("ad_unit_name", eventData.AdUnitIdentifier),
        ];
        TrackEvent(sdk, "ad_impression", parameters);
        // One ad view sends two events with the same parameters, so "purchase" holds ad revenue as
        // well as the in-app purchases from TrackIapRevenueInternal.
        TrackEvent(sdk, "purchase", parameters);
    }

    protected override void TrackIapRevenueInternal(IapRevenueAnalyticsEventData eventData) =>
        TrackEvent(
            sdk,
            "purchase",
            [
                new("value", (double)eventData.Price),
                new("currency", eventData.Currency),
                new("item_name", eventData.Title),
                new("item_category", eventData.Type),
            ]
        );

    /// <summary>Straight to the service, guarded: an error is logged and goes no further.</summary>
    public static void TrackEvent(
        IFirebaseSdk sdk,
        string eventName,
        FirebaseParameter[] parameters
    )
    {
        try
        {
            sdk.LogEvent(eventName, parameters);
        }
        catch (Exception exception)
        {
            Log.Error($"FirebaseAnalyticsWrapper->TrackEvent: [{exception.Message}]");
            Log.Exception(exception, "FirebaseAnalyticsWrapper->TrackEvent");
        }
    }

    public static FirebaseParameter[] ConvertDataToParameters(IAnalyticsEventData[] eventData)
    {
        // The dictionary belongs to the pool. The parameters are copied to a new array before the
        // finally block returns it, so no reference to it leaves this method.
        var merged = EventDataPool.Rent();
        try
        {
            eventData.GetData(merged);
            var parameters = new List<FirebaseParameter>(merged.Count);
            // Entries with an empty key or a null value are dropped: three entries, one of them
            // null, give two parameters.
            foreach (var (key, value) in merged)
                if (!string.IsNullOrEmpty(key) && value is not null)
                    parameters.Add(CreateParameter(key, value));
            return [.. parameters];
        }
        finally
        {
            EventDataPool.Return(merged);
        }
    }

    /// <summary>
    /// An int 5 becomes the long 5 and a float 0.5 the double 0.5. Types not listed, such as bool,
    /// decimal and ulong, become text, so true is sent as "True".
    /// </summary>
    public static FirebaseParameter CreateParameter(string key, object value) =>
        value switch
        {
            sbyte or byte or short or ushort or int or uint or long => new(
                key,
                Convert.ToInt64(value)
            ),
            float f => new(key, (double)f),
            double d => new(key, d),
            _ => new(key, value.ToString() ?? ""),
        };
}
