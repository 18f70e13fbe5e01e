/*
 * Reads the sounds flag from preferences once, at construction, and serves it from memory
 * afterwards. SetSoundsEnabled changes the property and the stored integer together, so the two
 * agree.
 */
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Sounds;

/// <summary>The stored sounds switch.</summary>
public sealed class SFXData
{
    public static class PrefsKeys
    {
        public const string IS_SOUNDS_ENABLED = "is_sounds_enabled";
    }

    private readonly PreferenceStore _prefs;

    public SFXData(PreferenceStore prefs)
    {
        _prefs = prefs;
        // The preference formats' boolean: an integer, any non-zero value on.
        IsSoundsEnabled = prefs.GetInt(PrefsKeys.IS_SOUNDS_ENABLED, 1) != 0;
    }

    public bool IsSoundsEnabled { get; private set; }

    public void SetSoundsEnabled(bool isEnabled, bool autoSave)
    {
        IsSoundsEnabled = isEnabled;
        _prefs.SetInt(PrefsKeys.IS_SOUNDS_ENABLED, isEnabled ? 1 : 0);
        // With autoSave false the value is set but not flushed here; the caller chooses when to
        // call Save.
        if (autoSave)
            Save();
    }

    public void Save() => _ = _prefs.Flush();
}
