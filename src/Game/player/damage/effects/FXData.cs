/*
 * Holds the effects switch in memory and writes each change to the preference store; the store is
 * read only in the constructor, with 1, on, as the fallback.
 */
using Cordon.Engine.Storage.Preferences;

namespace _project.Damage.Effects;

/// <summary>The stored effects switch.</summary>
public sealed class FXData
{
    public static class PrefsKeys
    {
        public const string IS_EFFECTS_ENABLED = "is_effects_enabled";
    }

    private readonly PreferenceStore _prefs;

    public FXData(PreferenceStore prefs)
    {
        _prefs = prefs;
        // The preference formats' boolean: an integer, any non-zero value on.
        IsEffectsEnabled = prefs.GetInt(PrefsKeys.IS_EFFECTS_ENABLED, 1) != 0;
    }

    public bool IsEffectsEnabled { get; private set; }

    /// <summary>
    /// Without autoSave the new value is set in the store but not flushed, so a caller changing
    /// several preferences can call Save once.
    /// </summary>
    public void SetEffectsEnabled(bool isEnabled, bool autoSave)
    {
        IsEffectsEnabled = isEnabled;
        _prefs.SetInt(PrefsKeys.IS_EFFECTS_ENABLED, isEnabled ? 1 : 0);
        if (autoSave)
            Save();
    }

    public void Save() => _ = _prefs.Flush();
}
