using Cordon.Engine.Storage.Preferences;

namespace _project.Enemies.Bosses;

/// <summary>How many presentations of each boss kind were counted; a kind is presented while its count is 0.</summary>
public static class BossPresentationData
{
    private const string PREFS_KEY_FORMAT = "BossPresentationData_{0}";

    /// <summary>By the kind's member name: a count stored under its number is never read.</summary>
    public static string GetPrefsKey(EDedidiId dedidiId) =>
        string.Format(PREFS_KEY_FORMAT, dedidiId.ToString());

    public static int GetPresentationCompletedCount(EDedidiId dedidiId) =>
        PreferenceStore.Current.GetInt(GetPrefsKey(dedidiId), 0);

    public static void SetPresentationCompletedCount(EDedidiId dedidiId, int value, bool autoSave)
    {
        PreferenceStore.Current.SetInt(GetPrefsKey(dedidiId), value);
        if (autoSave)
            _ = PreferenceStore.Current.Flush();
    }

    public static int IncPresentationCompletedCount(
        EDedidiId dedidiId,
        int deltaValue,
        bool autoSave
    )
    {
        var count = GetPresentationCompletedCount(dedidiId) + deltaValue;
        SetPresentationCompletedCount(dedidiId, count, autoSave);
        return count;
    }

    public static bool IsPresentationCompleted(EDedidiId dedidiId) =>
        GetPresentationCompletedCount(dedidiId) != 0;

    public static void MarkPresentationAsCompleted(EDedidiId dedidiId) =>
        IncPresentationCompletedCount(dedidiId, 1, true);
}
