/*
 * Passes each property straight through to the preference store and keeps no field of its own, so
 * a write shows in the next read from whichever instance.
 */
using Cordon.Engine.Storage.Preferences;
using Tarvik.Prefs;

namespace Tarvik.RateUs;

/// <summary>Whether and when the player was asked, kept across runs.</summary>
public sealed class RateUsData
{
    public static class PrefsKeys
    {
        public const string WAS_RATED = "rate_was_rated";
        public const string RATED_VERSION = "rate_version";
        public const string LAST_CLOSED_TIMESTAMP = "rate_last_timestamp";
    }

    public bool WasRated
    {
        get => PrefsExtensions.GetBool(PrefsKeys.WAS_RATED, false);
        set => PrefsExtensions.SetBool(PrefsKeys.WAS_RATED, value);
    }

    /// <summary>
    /// Null means the key is absent; setting null stores empty text instead of removing the key.
    /// </summary>
    public string? RatedVersion
    {
        get =>
            PreferenceStore.Current.HasKey(PrefsKeys.RATED_VERSION)
                ? PreferenceStore.Current.GetString(PrefsKeys.RATED_VERSION)
                : null;
        set => PreferenceStore.Current.SetString(PrefsKeys.RATED_VERSION, value ?? "");
    }

    public DateTime LastClosedTimestamp
    {
        // Before any answer the minimum date makes the elapsed days huge, so the first cool-down
        // check passes.
        get => PrefsExtensions.GetDateTime(PrefsKeys.LAST_CLOSED_TIMESTAMP, DateTime.MinValue);
        set => PrefsExtensions.SetDateTime(PrefsKeys.LAST_CLOSED_TIMESTAMP, value);
    }
}
