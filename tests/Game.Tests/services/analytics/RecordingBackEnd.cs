/*
 * Provides an analytics back end whose start the test controls and whose output it can read.
 * RecordingBackEnd inherits its queueing and logging from SdkAnalyticsWrapper and overrides only
 * the last step, where an event would go to the SDK. Tests create it through Bound, then call
 * Starter.Report to start it or let it fail; KeyRecord gives events a single key and value.
 */
using Tarvibase.Analytics;
using Tarvibase.Sdk;

namespace Cordon.Game.Tests.Services.Analytics;

/// <summary>An initialiser the test reports for, as an outside SDK would in its own time.</summary>
public sealed class ManualInitializer : ISdkInitializer
{
    public event Action<bool>? Initialized;

    public bool IsInitialized { get; private set; }

    public bool IsInitializedSuccess { get; private set; }

    public bool MustBeInitialized => false;

    public bool MustBeInitializedSuccess => false;

    public void Report(bool success)
    {
        // Both flags are set before the event is raised, so a listener that reads them sees the
        // result it is being told about.
        IsInitialized = true;
        IsInitializedSuccess = success;
        Initialized?.Invoke(success);
    }
}

/// <summary>A back end that writes down what reached its SDK.</summary>
public sealed class RecordingBackEnd(EAnalytic flag, ManualInitializer initializer)
    : SdkAnalyticsWrapper(initializer)
{
    public List<string> Sent { get; } = [];

    /// <summary>
    /// Holds an entry only for events with data, so its indexes don't line up with Sent once a
    /// plain event has gone out.
    /// </summary>
    public List<IAnalyticsEventData[]> SentData { get; } = [];

    public string? ThrowOn { get; set; }

    public override EAnalytic Analytic => flag;

    public ManualInitializer Starter => initializer;

    protected override void TrackEventInternal(string eventName)
    {
        // Throws before recording, so an event that fails leaves no entry.
        if (eventName == ThrowOn)
            throw new InvalidOperationException("sdk broke on " + eventName);
        Sent.Add(eventName);
    }

    protected override void TrackEventInternal(string eventName, IAnalyticsEventData[] eventData)
    {
        if (eventName == ThrowOn)
            throw new InvalidOperationException("sdk broke on " + eventName);
        // The suffix shows which overload was used, so "x" and "x+data" stay distinct even when
        // the data is empty.
        Sent.Add(eventName + "+data");
        SentData.Add(eventData);
    }

    protected override void TrackAdvRevenueInternal(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    ) => Sent.Add("ad_revenue");

    protected override void TrackIapRevenueInternal(IapRevenueAnalyticsEventData eventData) =>
        Sent.Add("iap_revenue");

    protected override void FlushBufferInternal() => Sent.Add("flush");

    public static RecordingBackEnd Bound(EAnalytic flag)
    {
        // Initialize connects the wrapper but doesn't start it: events are queued until the test
        // reports through Starter.
        var backEnd = new RecordingBackEnd(flag, new ManualInitializer());
        backEnd.Initialize();
        return backEnd;
    }
}

/// <summary>
/// Compared by reference, so a test that checks which records came through must keep the instances
/// it sent.
/// </summary>
public sealed class KeyRecord(string key, object value) : BaseAnalyticsEventData
{
    public override void GetData(Dictionary<string, object> data) => data[key] = value;
}
