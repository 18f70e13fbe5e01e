/*
 * Reads and writes the test and group names directly in the preference store, with no copy held
 * here, so a change shows at the next read. Empty text stands for no test.
 */
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.ABTesting;

/// <summary>The pair the player was last known to be in, kept in the preference store.</summary>
public sealed class ABTestingData
{
    public static class PrefsKeys
    {
        public const string TEST = "ab_testing_test";
        public const string GROUP = "ab_testing_group";
    }

    public string Test => PreferenceStore.Current.GetString(PrefsKeys.TEST, "");

    public string Group => PreferenceStore.Current.GetString(PrefsKeys.GROUP, "");

    public void SetCurrentTestInfo(string test, string group, bool save)
    {
        PreferenceStore.Current.SetString(PrefsKeys.TEST, test);
        PreferenceStore.Current.SetString(PrefsKeys.GROUP, group);
        // Without save the values are set but not flushed here; a later Save does that.
        if (save)
            Save();
    }

    public void ClearCurrentTestInfo(bool save) => SetCurrentTestInfo("", "", save);

    public void Save() => PreferenceStore.Current.Flush();
}
