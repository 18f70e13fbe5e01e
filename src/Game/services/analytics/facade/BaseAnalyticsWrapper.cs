using Cordon.Engine.Diagnostics;

namespace Tarvibase.Analytics;

/// <summary>
/// Queue-and-replay base of every back end. Until the SDK has started, events wait in two queues
/// (plain ones and those with data); revenue and flushes cannot wait and are dropped with a warning.
/// </summary>
public abstract class BaseAnalyticsWrapper : IAnalyticsWrapper
{
    /// <summary>Events each queue keeps for an SDK that has not started; later ones are dropped.</summary>
    public const int MaxCachedEvents = 1000;

    private readonly Queue<string> _cachedEvents = new();
    private readonly Queue<(string Name, IAnalyticsEventData[] Data)> _cachedEventsWithParams =
        new();
    private bool _isCacheFullReported;

    public abstract EAnalytic Analytic { get; }

    public abstract bool IsInitialized { get; }

    public abstract bool IsInitializedSuccess { get; }

    /// <summary>Events still waiting for the SDK, plain and with data.</summary>
    public int CachedCount => _cachedEvents.Count + _cachedEventsWithParams.Count;

    public virtual void TrackEvent(string eventName)
    {
        if (IsInitialized)
        {
            TrackEventInternal(eventName);
            return;
        }
        Log.Warning($"{Analytic}->TrackEvent->{eventName}: SDK was not initialized");
        AddEventToCache(eventName);
    }

    public virtual void TrackEvent(string eventName, IAnalyticsEventData[] eventData)
    {
        if (IsInitialized)
        {
            TrackEventInternal(eventName, eventData);
            return;
        }
        Log.Warning($"{Analytic}->TrackEvent->{eventName}: SDK was not initialized");
        AddEventToCache(eventName, eventData);
    }

    public virtual void TrackAdvRevenue(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    )
    {
        if (IsInitialized)
            TrackAdvRevenueInternal(eventData, advancedEventData);
        else
            Log.Warning($"{Analytic}->TrackAdvRevenue: SDK was not initialized");
    }

    public virtual void TrackIapRevenue(IapRevenueAnalyticsEventData eventData)
    {
        if (IsInitialized)
            TrackIapRevenueInternal(eventData);
        else
            Log.Warning($"{Analytic}->TrackIapRevenue: SDK was not initialized");
    }

    public virtual void FlushBuffer()
    {
        if (IsInitialized)
            FlushBufferInternal();
        else
            Log.Warning($"{Analytic}->FlushBuffer: SDK was not initialized");
    }

    protected virtual void TrackEventInternal(string eventName) =>
        Log.Warning($"{Analytic}->TrackEvent->{eventName}: Not implemented");

    protected virtual void TrackEventInternal(string eventName, IAnalyticsEventData[] eventData) =>
        Log.Warning($"{Analytic}->TrackEvent->{eventName}: Not implemented");

    protected virtual void TrackAdvRevenueInternal(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    ) => Log.Warning($"{Analytic}->TrackAdvRevenue: Not implemented");

    protected virtual void TrackIapRevenueInternal(IapRevenueAnalyticsEventData eventData) =>
        Log.Warning($"{Analytic}->TrackIapRevenue: Not implemented");

    protected virtual void FlushBufferInternal() =>
        Log.Warning($"{Analytic}->FlushBuffer: Not implemented");

    protected void AddEventToCache(string eventName)
    {
        if (!IsCacheFull(_cachedEvents.Count))
            _cachedEvents.Enqueue(eventName);
    }

    // The caller's array itself is queued: records are immutable once built.
    protected void AddEventToCache(string eventName, IAnalyticsEventData[] eventData)
    {
        if (!IsCacheFull(_cachedEventsWithParams.Count))
            _cachedEventsWithParams.Enqueue((eventName, eventData));
    }

    // An SDK that never answers would otherwise keep every event of the run. The earliest, which
    // tell how the session began, are kept; the rest are dropped with one warning.
    private bool IsCacheFull(int count)
    {
        if (count < MaxCachedEvents)
            return false;
        if (!_isCacheFullReported)
        {
            _isCacheFullReported = true;
            Log.Warning(
                $"{Analytic}->AddEventToCache: {MaxCachedEvents} events wait for the SDK; later ones are dropped"
            );
        }
        return true;
    }

    /// <summary>Plain events first, then those with data, each in arrival order.</summary>
    protected void InvokeAllCachedEvents()
    {
        if (!IsInitialized)
        {
            Log.Warning($"{Analytic}->InvokeAllCachedEvents: SDK was not initialized");
            return;
        }
        InvokeCachedEvents();
        InvokeCachedEventsWithParams();
    }

    private void InvokeCachedEvents()
    {
        Log.Info($"{Analytic}->InvokeCachedEvents: {_cachedEvents.Count}");
        while (_cachedEvents.TryDequeue(out var eventName))
        {
            try
            {
                TrackEventInternal(eventName);
            }
            catch (Exception exception)
            {
                Log.Error($"{Analytic}->InvokeCachedEvents: {exception.Message}");
                Log.Exception(exception, $"{Analytic}->InvokeCachedEvents");
            }
        }
    }

    private void InvokeCachedEventsWithParams()
    {
        Log.Info($"{Analytic}->InvokeCachedEventsWithParams: {_cachedEventsWithParams.Count}");
        while (_cachedEventsWithParams.TryDequeue(out var cached))
        {
            try
            {
                TrackEventInternal(cached.Name, cached.Data);
            }
            catch (Exception exception)
            {
                Log.Error($"{Analytic}->InvokeCachedEventsWithParams: {exception.Message}");
                Log.Exception(exception, $"{Analytic}->InvokeCachedEventsWithParams");
            }
        }
    }
}
