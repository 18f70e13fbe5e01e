using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Analytics;

/// <summary>
/// Context records (the current level, the session, the A/B group) written once by whoever knows
/// them and attached by every later event builder. Kept in the preference store and, for one run,
/// in memory so builders may load them for every event.
/// </summary>
public static class AnalyticsEventsDataSaver
{
    public const string PREFS_KEY_PREFIX = "analytics_event_data.";

    private static readonly Dictionary<string, ISerializedAnalyticsEventData> s_cachedData = [];

    [ResetOnHostStart]
    private static void ClearCache() => s_cachedData.Clear();

    public static bool TrySaveEventData(
        string prefsSubkey,
        ISerializedAnalyticsEventData eventData,
        bool save
    )
    {
        s_cachedData[prefsSubkey] = eventData;
        try
        {
            var prefs = PreferenceStore.Current;
            prefs.SetString(PREFS_KEY_PREFIX + prefsSubkey, AnalyticsJson.Write(eventData));
            if (save)
                SaveData();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"AnalyticsEventsDataSaver->TrySaveEventData->'{exception.Message}'");
            Log.Exception(exception, "AnalyticsEventsDataSaver->TrySaveEventData");
            return false;
        }
    }

    public static bool TryLoadEventData<T>(string prefsSubkey, out T? eventData)
        where T : class, ISerializedAnalyticsEventData
    {
        eventData = null;
        var key = PREFS_KEY_PREFIX + prefsSubkey;
        var prefs = PreferenceStore.Current;
        if (!prefs.HasKey(key))
            return false;
        if (s_cachedData.TryGetValue(prefsSubkey, out var cached) && cached is T typed)
        {
            eventData = typed;
            return true;
        }
        try
        {
            // An empty or "null" text is a record that was never really saved: no record, no error.
            if (!AnalyticsJson.TryRead(prefs.GetString(key), out eventData))
                return false;
            s_cachedData[prefsSubkey] = eventData!;
            return true;
        }
        catch (Exception exception)
        {
            eventData = null;
            Log.Exception(exception, "AnalyticsEventsDataSaver->TryLoadEventData");
            Log.Error($"AnalyticsEventsDataSaver->TryLoadEventData->'{exception.Message}'");
            return false;
        }
    }

    public static T LoadEventData<T>(string prefsSubkey, T defaultData)
        where T : class, ISerializedAnalyticsEventData =>
        TryLoadEventData<T>(prefsSubkey, out var loaded) ? loaded! : defaultData;

    public static void SaveData() => PreferenceStore.Current.Flush();
}
