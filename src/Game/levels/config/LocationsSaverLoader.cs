using Cordon.Engine.Storage.Preferences;

namespace _project.Levels.Configs;

/// <summary>The stored index of the current location.</summary>
public sealed class LocationsSaverLoader
{
    public static class PrefsKeys
    {
        public const string SAVED_LOCATION_INDEX_PREFIX = "saved_location_index";
    }

    /// <summary>A negative stored index can only come from a damaged file; it reads as the first location.</summary>
    public int GetLocationIndex(int defaultValue) =>
        Math.Max(
            0,
            PreferenceStore.Current.GetInt(PrefsKeys.SAVED_LOCATION_INDEX_PREFIX, defaultValue)
        );

    public void SaveLocationIndex(int locationIndex) =>
        PreferenceStore.Current.SetInt(PrefsKeys.SAVED_LOCATION_INDEX_PREFIX, locationIndex);
}
