/*
 * Sends analytics events, ad revenue, purchases and buffer flushes to the AppMetrica SDK. The
 * overrides are the hooks of SdkAnalyticsWrapper, and each converts its data to the SDK's own
 * shape before a single SDK call. An exception in that work is caught and logged, so the item is
 * lost but the caller goes on. Event data passes through one shared dictionary on its way to JSON,
 * and store receipts are unpacked by CreateReceipt.
 */
using System.Text.Json;
using Cordon.Engine.Diagnostics;

namespace Tarvibase.Analytics.AppMetrica;

/// <summary>The AppMetrica back end: events with data go out as one JSON object text.</summary>
public sealed class AppMetricaAnalyticsWrapper(
    AppMetricaInitializer initializer,
    IAppMetricaSdk sdk
) : SdkAnalyticsWrapper(initializer)
{
    // The store writes the payload's keys in lower case.
    private static readonly JsonSerializerOptions receiptOptions = new()
    {
        PropertyNameCaseInsensitive = true,
    };

    /// <summary>
    /// Reused between events to save allocations; its content is meaningful only inside
    /// ConvertEventDataToJson.
    /// </summary>
    private readonly Dictionary<string, object> _dictToConvertData = [];

    public override EAnalytic Analytic => EAnalytic.APPMETRICA;

    protected override void TrackEventInternal(string eventName)
    {
        try
        {
            sdk.ReportEvent(eventName);
        }
        catch (Exception exception)
        {
            LogError("AppMetricaAnalyticsWrapper->TrackEventInternal: [{0}]", exception);
        }
    }

    protected override void TrackEventInternal(string eventName, IAnalyticsEventData[] eventData)
    {
        try
        {
            // The conversion sits inside the try, so data that cannot be serialised is logged and
            // the event is not sent.
            sdk.ReportEvent(eventName, ConvertEventDataToJson(eventData));
        }
        catch (Exception exception)
        {
            LogError("AppMetricaAnalyticsWrapper->TrackEventInternal: [{0}]", exception);
        }
    }

    protected override void TrackAdvRevenueInternal(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    )
    {
        try
        {
            sdk.ReportAdRevenue(
                new AppMetricaAdRevenue(eventData.Revenue, eventData.Currency)
                {
                    AdNetwork = eventData.NetworkName,
                    AdPlacementId = eventData.NetworkPlacement,
                    AdPlacementName = eventData.Placement,
                    AdUnitId = eventData.AdUnitIdentifier,
                    AdType = ConvertAdType(eventData.AdType),
                }
            );
        }
        catch (Exception exception)
        {
            Log.Error($"AppMetricaAnalyticsWrapper->TrackAdvRevenueInternal: {exception.Message}");
            Log.Exception(exception, "AppMetricaAnalyticsWrapper->TrackAdvRevenueInternal");
        }
    }

    protected override void TrackIapRevenueInternal(IapRevenueAnalyticsEventData eventData)
    {
        try
        {
            // The price goes out in whole millionths: 4.99 becomes 4990000. Decimal arithmetic
            // keeps that exact, and the cast drops anything smaller than a millionth.
            var revenue = new AppMetricaRevenue(
                (long)(eventData.Price * 1_000_000m),
                eventData.Currency
            );
            // A purchase without a receipt is still reported, only with no receipt attached.
            if (!string.IsNullOrEmpty(eventData.Receipt))
                revenue = revenue with { Receipt = CreateReceipt(eventData.Receipt) };
            sdk.ReportRevenue(revenue);
        }
        catch (Exception exception)
        {
            Log.Error($"AppMetricaAnalyticsWrapper->TrackIapRevenueInternal: {exception.Message}");
            Log.Exception(exception, "AppMetricaAnalyticsWrapper->TrackIapRevenueInternal");
        }
    }

    protected override void FlushBufferInternal()
    {
        try
        {
            sdk.SendEventsBuffer();
        }
        catch (Exception exception)
        {
            LogError("AppMetricaAnalyticsWrapper->FlushBufferInternal: [{0}]", exception);
        }
    }

    /// <summary>
    /// Only the first letter decides, in either case: "INTERSTITIAL" and "inter" both give
    /// Interstitial, while "none" gives null. The empty check must come first, as the index would
    /// throw on an empty text.
    /// </summary>
    public static AppMetricaAdType? ConvertAdType(string adType)
    {
        if (string.IsNullOrEmpty(adType))
            return null;
        return char.ToLowerInvariant(adType[0]) switch
        {
            'i' => AppMetricaAdType.Interstitial,
            'r' => AppMetricaAdType.Rewarded,
            'b' => AppMetricaAdType.Banner,
            _ => null,
        };
    }

    /// <summary>The store's receipt, its payload unpacked; empty when either text does not parse.</summary>
    public static AppMetricaReceipt CreateReceipt(string receiptJson)
    {
        var data = "";
        var signature = "";
        try
        {
            // The receipt is JSON whose Payload field is itself JSON text, hence two parses. Data
            // and signature are assigned only after both succeed, so a failure never yields one
            // without the other, and the purchase is still reported.
            var receipt = JsonSerializer.Deserialize<Receipt>(receiptJson, receiptOptions);
            var payload = JsonSerializer.Deserialize<PayloadAndroid>(
                receipt?.Payload ?? "",
                receiptOptions
            );
            data = payload?.Json ?? "";
            signature = payload?.Signature ?? "";
        }
        catch (Exception exception)
        {
            Log.Error($"AppMetricaAnalyticsWrapper->CreateReceipt: {exception.Message}");
            Log.Exception(exception, "AppMetricaAnalyticsWrapper->CreateReceipt");
        }
        return new AppMetricaReceipt(data, signature);
    }

    private string ConvertEventDataToJson(IAnalyticsEventData[] eventData)
    {
        // Cleared before use so that no key from another event can slip into this one.
        _dictToConvertData.Clear();
        try
        {
            eventData.GetData(_dictToConvertData);
            return JsonSerializer.Serialize(_dictToConvertData);
        }
        finally
        {
            // Clearing in finally also covers a throw and stops the dictionary from holding on to
            // the event's objects.
            _dictToConvertData.Clear();
        }
    }

    /// <summary>
    /// The format must contain a colon: the text before it becomes the exception's title, such as
    /// "AppMetricaAnalyticsWrapper-&gt;FlushBufferInternal". Without one, IndexOf gives -1 and the
    /// slice throws from inside the caller's catch block.
    /// </summary>
    private static void LogError(string format, Exception exception)
    {
        Log.Error(string.Format(format, exception.Message));
        Log.Exception(exception, format[..format.IndexOf(':')]);
    }

    /// <summary>
    /// The fields are nullable because a key missing from the JSON leaves null, which CreateReceipt
    /// replaces.
    /// </summary>
    private sealed record Receipt(string? Store, string? TransactionID, string? Payload);

    private sealed record PayloadAndroid(string? Json, string? Signature);
}
