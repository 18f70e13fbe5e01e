using Cordon.Engine.Diagnostics;
using Tarvibase.ABTesting;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.Analytics.Firebase;
using Tarvibase.AnalyticsPort;
using Tarvibase.Sessions;

namespace Tarvibase.Analytics;

/// <summary>
/// The framework's reports reach the facade through here, so remote configuration and the A/B
/// tests need no knowledge of the back ends. It holds no state: calls made before the services
/// start are queued by the facade's back ends, as every other event is.
/// </summary>
public sealed class AnalyticPort(
    SessionInfoProvider sessions,
    IDevToDevSdk? devToDev = null,
    IFirebaseSdk? firebase = null
) : IAnalyticsPort, IAppLaunchInfo
{
    // Only these kinds of saved record exist; a key names its kind, since the stored JSON does not.
    private static readonly Dictionary<string, Func<string, IAnalyticsEventData?>> savedKinds =
        new()
        {
            [LevelCommonAnalyticsEventData.PREFS_KEY] = Load<LevelCommonAnalyticsEventData>,
            [SessionInfoAnalyticsEventData.PREFS_KEY] = Load<SessionInfoAnalyticsEventData>,
            [ABTestingAnalyticsEventData.PREFS_KEY] = Load<ABTestingAnalyticsEventData>,
        };

    public bool IsFirstLaunch => sessions.SessionInfo.IsFirstSession;

    public void TrackEvent(string eventName, int mask, params IAnalyticsParameters[] data)
    {
        var records = new IAnalyticsEventData[data.Length];
        for (var i = 0; i < data.Length; i++)
            records[i] = data[i] switch
            {
                SavedRecord saved => saved.Record,
                IAnalyticsEventData record => record,
                var other => new Parameters(other),
            };
        Analytic.TrackEvent(eventName, (EAnalytic)mask, records);
    }

    public void SetUserProperty(EUserPropertyService service, string key, string? value)
    {
        try
        {
            switch (service)
            {
                case EUserPropertyService.Dev2Dev:
                    devToDev?.SetUserCardProperty(key, value ?? "");
                    break;
                case EUserPropertyService.Firebase:
                    firebase?.SetUserProperty(key, value);
                    break;
            }
        }
        catch (Exception exception)
        {
            // A broken service must not break the report that set the property.
            Log.Exception(exception, "AnalyticPort->SetUserProperty");
        }
    }

    public bool TryLoadEventData(string subKey, out IAnalyticsParameters? record)
    {
        record = null;
        if (!savedKinds.TryGetValue(subKey, out var load) || load(subKey) is not { } loaded)
            return false;
        record = loaded as IAnalyticsParameters ?? new SavedRecord(loaded);
        return true;
    }

    public bool TrySaveEventData(string subKey, IAnalyticsParameters record, bool save)
    {
        if (record is ISerializedAnalyticsEventData serialized)
            return AnalyticsEventsDataSaver.TrySaveEventData(subKey, serialized, save);
        Log.Error(
            $"AnalyticPort->TrySaveEventData: a {record.GetType().Name} cannot be kept under '{subKey}'"
        );
        return false;
    }

    private static IAnalyticsEventData? Load<T>(string subKey)
        where T : class, ISerializedAnalyticsEventData =>
        AnalyticsEventsDataSaver.TryLoadEventData<T>(subKey, out var record) ? record : null;

    private sealed record SavedRecord(IAnalyticsEventData Record) : IAnalyticsParameters
    {
        public void GetData(IDictionary<string, object> parameters)
        {
            var data = new Dictionary<string, object>();
            Record.GetData(data);
            foreach (var (key, value) in data)
                parameters[key] = value;
        }
    }

    private sealed class Parameters(IAnalyticsParameters parameters) : IAnalyticsEventData
    {
        public void GetData(Dictionary<string, object> data) => parameters.GetData(data);
    }
}
