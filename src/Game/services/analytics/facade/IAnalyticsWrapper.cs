namespace Tarvibase.Analytics;

/// <summary>One analytics back end behind the facade.</summary>
public interface IAnalyticsWrapper
{
    EAnalytic Analytic { get; }

    /// <summary>The SDK's start has finished, whether it succeeded or not.</summary>
    bool IsInitialized { get; }

    bool IsInitializedSuccess { get; }

    void TrackEvent(string eventName);

    void TrackEvent(string eventName, IAnalyticsEventData[] eventData);

    void TrackAdvRevenue(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    );

    void TrackIapRevenue(IapRevenueAnalyticsEventData eventData);

    void FlushBuffer();
}
