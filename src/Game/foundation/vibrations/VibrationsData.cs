/*
 * Keeps the vibration switch in memory and mirrors it to the preference store as 1 or 0. The store
 * is read once, in the constructor; later reads use the field.
 */
using Cordon.Engine.Storage.Preferences;

namespace Tarvik.Vibrations;

/// <summary>The player's vibration switch. On only for a stored 1: any other number is off.</summary>
public sealed class VibrationsData
{
    private bool _isVibrationEnabled;

    public VibrationsData(bool isVibrationEnabledByDefault) =>
        _isVibrationEnabled =
            PreferenceStore.Current.GetInt(
                PrefsKeys.VIBRATION_ENABLED,
                isVibrationEnabledByDefault ? 1 : 0
            ) == 1;

    public bool IsVibrationEnabled => _isVibrationEnabled;

    public void SetVibrationEnabled(bool isEnabled, bool autoSave)
    {
        _isVibrationEnabled = isEnabled;
        PreferenceStore.Current.SetInt(PrefsKeys.VIBRATION_ENABLED, isEnabled ? 1 : 0);
        // Without autoSave the store holds the new value but is not flushed here, so the caller
        // decides when to call Save.
        if (autoSave)
            Save();
    }

    public static void Save() => PreferenceStore.Current.Flush();

    public static class PrefsKeys
    {
        public const string VIBRATION_ENABLED = "vibrations_on";
    }
}
