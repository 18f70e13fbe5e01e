using Cordon.Engine.Diagnostics;

namespace Tarvibase.Analytics.DevToDev;

/// <summary>The devtodev back end: typed parameters, empty texts left out.</summary>
public sealed class Dev2DevAnalyticsWrapper(Dev2DevInitializer initializer, IDevToDevSdk sdk)
    : SdkAnalyticsWrapper(initializer)
{
    public override EAnalytic Analytic => EAnalytic.DEV2DEV;

    protected override void TrackEventInternal(string eventName) =>
        Guard("TrackEventInternal", () => sdk.CustomEvent(eventName, null));

    protected override void TrackEventInternal(string eventName, IAnalyticsEventData[] eventData) =>
        Guard("TrackEventInternal", () => sdk.CustomEvent(eventName, AddData(eventData)));

    protected override void TrackAdvRevenueInternal(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    ) =>
        Guard(
            "TrackAdvRevenueInternal",
            () =>
                sdk.AdImpression(
                    eventData.Mediator,
                    (double)eventData.Revenue,
                    eventData.Placement,
                    eventData.AdUnitIdentifier
                )
        );

    protected override void TrackIapRevenueInternal(IapRevenueAnalyticsEventData eventData) =>
        Guard(
            "TrackIapRevenueInternal",
            () =>
                sdk.RealCurrencyPayment(
                    eventData.TransactionId,
                    (double)eventData.Price,
                    eventData.Id,
                    eventData.Currency
                )
        );

    protected override void FlushBufferInternal() => Guard("FlushBuffer", sdk.SendBufferedEvents);

    public static DevToDevParameters AddData(IAnalyticsEventData[] eventData)
    {
        var parameters = new DevToDevParameters();
        var merged = EventDataPool.Rent();
        try
        {
            eventData.GetData(merged);
            foreach (var (key, value) in merged)
            {
                if (string.IsNullOrEmpty(key) || value is null)
                    continue;
                switch (value)
                {
                    case bool b:
                        parameters.Add(key, b);
                        break;
                    case short or int or long:
                        parameters.Add(key, Convert.ToInt64(value));
                        break;
                    case float or double:
                        parameters.Add(key, Convert.ToDouble(value));
                        break;
                    case string text:
                        if (text.Length > 0)
                            parameters.Add(key, text);
                        break;
                    default:
                        parameters.Add(key, value.ToString() ?? "");
                        break;
                }
            }
        }
        finally
        {
            EventDataPool.Return(merged);
        }
        return parameters;
    }

    private static void Guard(string operation, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Error($"Dev2DevAnalyticsWrapper->{operation}: {exception.Message}");
            Log.Exception(exception, $"Dev2DevAnalyticsWrapper->{operation}");
        }
    }
}
