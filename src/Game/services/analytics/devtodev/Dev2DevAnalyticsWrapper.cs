/*
 * Translates the analytics hooks of SdkAnalyticsWrapper into devtodev calls on IDevToDevSdk. Each
 * override wraps its call in Guard, which logs a failure under that method's name and stops it
 * there. Event data passes through AddData, which picks typed parameters and leaves out empty
 * texts.
 */
using Cordon.Engine.Diagnostics;

namespace Tarvibase.Analytics.DevToDev;

/// <summary>The devtodev back end: typed parameters, empty texts left out.</summary>
public sealed class Dev2DevAnalyticsWrapper(Dev2DevInitializer initializer, IDevToDevSdk sdk)
    : SdkAnalyticsWrapper(initializer)
{
    public override EAnalytic Analytic => EAnalytic.DEV2DEV;

    /// <summary>
    /// An event without data passes null parameters, not an empty set.
    /// </summary>
    protected override void TrackEventInternal(string eventName) =>
        Guard(
            "Dev2DevAnalyticsWrapper->TrackEventInternal: ",
            () => sdk.CustomEvent(eventName, null)
        );

    /// <summary>
    /// AddData runs inside the guarded call, so an error while the data is being collected is
    /// logged like an error from the service.
    /// </summary>
    protected override void TrackEventInternal(string eventName, IAnalyticsEventData[] eventData) =>
        Guard(
            "Dev2DevAnalyticsWrapper->TrackEventInternal: ",
            () => sdk.CustomEvent(eventName, eventData.AddData())
        );

    protected override void TrackAdvRevenueInternal(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    ) =>
        Guard(
            "Dev2DevAnalyticsWrapper->TrackAdvRevenueInternal: ",
            () =>
                sdk.AdImpression(
                    eventData.Mediator,
                    (double)eventData.Revenue,
                    eventData.Placement,
                    eventData.AdUnitIdentifier
                )
        );

    /// <summary>
    /// The transaction id comes first and the product's Id third; both are texts, so the compiler
    /// would not notice a swap.
    /// </summary>
    protected override void TrackIapRevenueInternal(IapRevenueAnalyticsEventData eventData) =>
        Guard(
            "Dev2DevAnalyticsWrapper->TrackIapRevenueInternal: ",
            () =>
                sdk.RealCurrencyPayment(
                    eventData.TransactionId,
                    (double)eventData.Price,
                    eventData.Id,
                    eventData.Currency
                )
        );

    /// <summary>
    /// Asks the service to send what it has buffered.
    /// </summary>
    protected override void FlushBufferInternal() =>
        Guard("Dev2DevAnalyticsWrapper->FlushBuffer: ", sdk.SendBufferedEvents);

    /// <summary>
    /// Runs the call at once, on the caller's thread. An exception gives two log entries, a
    /// readable error line and the exception itself, and the caller carries on as if the call had
    /// succeeded.
    /// </summary>
    private static void Guard(string failedText, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Error(failedText + exception.Message);
            Log.Exception(exception, "Dev2DevAnalyticsWrapper");
        }
    }
}
