/*
 * Keeps one session record as JSON under a single preference key. Loading and saving both catch
 * and log their exceptions, so a caller learns of a failed load only from the false result, and of
 * a failed save not at all.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Analytics;

namespace Tarvibase.Sessions;

public static class SessionInfoDataProvider
{
    public const string PREFS_KEY = "tarvibase.session_info";

    /// <summary>False with an empty record when nothing usable is stored: absent, empty, "null" or broken.</summary>
    public static bool TryLoadSessionInfo(out SessionInfo sessionInfo)
    {
        // Assigned before any return, and replaced only after a successful read, so a failure
        // halfway still leaves the caller a fresh record.
        sessionInfo = new SessionInfo();
        var prefs = PreferenceStore.Current;
        if (!prefs.HasKey(PREFS_KEY))
            return false;
        try
        {
            if (!AnalyticsJson.TryRead<SessionInfo>(prefs.GetString(PREFS_KEY), out var loaded))
                return false;
            sessionInfo = loaded!;
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"SessionInfoDataProvider->TryGetSessionInfo: {exception.Message}");
            Log.Exception(exception, "SessionInfoDataProvider->TryGetSessionInfo");
            return false;
        }
    }

    public static void SaveSessionInfo(SessionInfo sessionInfo, bool autoSave)
    {
        try
        {
            var prefs = PreferenceStore.Current;
            prefs.SetString(PREFS_KEY, AnalyticsJson.Write(sessionInfo));
            // Without autoSave the value is only set in the preferences, and flushing is left to
            // someone else.
            if (autoSave)
                prefs.Flush();
        }
        catch (Exception exception)
        {
            Log.Error($"SessionInfoDataProvider->SaveSessionInfo: {exception.Message}");
            Log.Exception(exception, "SessionInfoDataProvider->SaveSessionInfo");
        }
    }
}
