using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;

namespace Tarvibase.Analytics;

/// <summary>
/// Every analytics report goes through here, with a mask of the back ends that should hear it.
/// Back ends are visited in the order the container bound them.
/// </summary>
public sealed class Analytic
{
    private static Analytic? _instance;

    private readonly IAnalyticsWrapper[] _wrappers;

    public Analytic(IAnalyticsWrapper[] wrappers)
    {
        _wrappers = wrappers;
        _instance = this;
    }

    [ResetOnHostStart]
    private static void ResetInstance() => _instance = null;

    /// <summary>A back end is in the mask when its flag has no bit outside it.</summary>
    public static bool IsAnalyticInMask(EAnalytic analytics, EAnalytic analytic) =>
        (analytic & ~analytics) == 0;

    public static void TrackEvent(string eventName, EAnalytic analytics)
    {
        if (!TryGetInstance("Analytic->TrackEvent: _instance doesn't exist", out var instance))
            return;
        foreach (var wrapper in instance._wrappers)
            if (IsAnalyticInMask(analytics, wrapper.Analytic))
                wrapper.TrackEvent(eventName);
    }

    public static void TrackEvent(
        string eventName,
        EAnalytic analytics,
        IAnalyticsEventData?[]? eventData
    )
    {
        if (!TryGetInstance("Analytic->TrackEvent: _instance doesn't exist", out var instance))
            return;
        if (eventData is null || eventData.Length == 0)
        {
            TrackEvent(eventName, analytics);
            return;
        }
        var filtered = ValidateAndFilterEventData(eventData);
        foreach (var wrapper in instance._wrappers)
            if (IsAnalyticInMask(analytics, wrapper.Analytic))
                wrapper.TrackEvent(eventName, filtered);
    }

    public static void TrackAdvRevenue(
        AdRevenueAnalyticsEventData eventData,
        EAnalytic analytics,
        IAnalyticsEventData[] advancedEventData
    )
    {
        if (!TryGetInstance("Analytic->TrackAdvRevenue: _instance doesn't exist", out var instance))
            return;
        foreach (var wrapper in instance._wrappers)
            if (IsAnalyticInMask(analytics, wrapper.Analytic))
                wrapper.TrackAdvRevenue(eventData, advancedEventData);
    }

    public static void TrackIapRevenue(IapRevenueAnalyticsEventData eventData, EAnalytic analytics)
    {
        if (!TryGetInstance("Analytic->TrackIapRevenue: _instance doesn't exist", out var instance))
            return;
        foreach (var wrapper in instance._wrappers)
            if (IsAnalyticInMask(analytics, wrapper.Analytic))
                wrapper.TrackIapRevenue(eventData);
    }

    public static void FlushBuffer(EAnalytic analytics)
    {
        if (!TryGetInstance("Analytic->FlushBuffer: _instance doesn't exist", out var instance))
            return;
        Log.Info("Analytic->FlushBuffer");
        foreach (var wrapper in instance._wrappers)
            if (IsAnalyticInMask(analytics, wrapper.Analytic))
                wrapper.FlushBuffer();
    }

    /// <summary>The caller's array when it holds no null; a new one only when it must drop some.</summary>
    public static IAnalyticsEventData[] ValidateAndFilterEventData(IAnalyticsEventData?[] eventData)
    {
        var present = 0;
        foreach (var data in eventData)
            if (data is not null)
                present++;
        if (present == eventData.Length)
            return eventData!;
        var filtered = new IAnalyticsEventData[present];
        var next = 0;
        foreach (var data in eventData)
            if (data is not null)
                filtered[next++] = data;
        return filtered;
    }

    private static bool TryGetInstance(
        string missingText,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Analytic? instance
    )
    {
        instance = _instance;
        if (instance is not null)
            return true;
        Log.Error(missingText);
        return false;
    }
}
