/*
 * Turns a haptic id into a device preset through a static table and plays it on the injected
 * haptics. Haptic asks IsHapticsSupported first: without haptics the id is ignored and the device
 * simply vibrates, otherwise PresetOf picks the preset and None plays nothing.
 */
using Cordon.Engine.Loop;

namespace Tarvik.Vibrations;

/// <summary>Maps the game's haptic ids onto the device's presets, or its plain vibration without haptics.</summary>
public sealed class HapticsVibrationsWrapper(IHaptics haptics) : IVibrationsWrapper
{
    private const int FIRST_ID = 10;

    // Indexed by id - 10; success deliberately plays the soft impact.
    private static readonly HapticPreset[] presets = BuildPresets();

    public bool IsSupported => true;

    /// <summary>
    /// The editor counts as having haptics, so there ids go through the preset table whatever the
    /// device's switch says.
    /// </summary>
    public bool IsHapticsSupported =>
        Runtime.Current.Application.IsEditor || haptics.HapticsEnabled;

    public void Haptic(EVibrationId vibrationId)
    {
        if (!IsHapticsSupported)
        {
            haptics.Vibrate();
            return;
        }
        var preset = PresetOf(vibrationId);
        if (preset != HapticPreset.None)
            haptics.Play(preset);
    }

    public void Vibrate() => haptics.Vibrate();

    public static HapticPreset PresetOf(EVibrationId vibrationId)
    {
        // SUCCESS is 21 and lands on index 11; NONE is 0 and gives -10, which the range check
        // below turns into None.
        var index = (int)vibrationId - FIRST_ID;
        return index >= 0 && index < presets.Length ? presets[index] : HapticPreset.None;
    }

    private static HapticPreset[] BuildPresets()
    {
        // Offsets run up to SOFT_IMPACT, 35 - 10 = 25, hence 26 slots. Unassigned slots stay None,
        // the enum's zero value; an id above 35 needs a longer table.
        var table = new HapticPreset[26];
        table[EVibrationId.SELECTION - EVibrationId.SELECTION] = HapticPreset.Selection;
        table[EVibrationId.SUCCESS - EVibrationId.SELECTION] = HapticPreset.SoftImpact;
        table[EVibrationId.WARNING - EVibrationId.SELECTION] = HapticPreset.Warning;
        table[EVibrationId.FAILURE - EVibrationId.SELECTION] = HapticPreset.Failure;
        table[EVibrationId.LIGHT_IMPACT - EVibrationId.SELECTION] = HapticPreset.LightImpact;
        table[EVibrationId.MEDIUM_IMPACT - EVibrationId.SELECTION] = HapticPreset.MediumImpact;
        table[EVibrationId.HEAVY_IMPACT - EVibrationId.SELECTION] = HapticPreset.HeavyImpact;
        table[EVibrationId.RIGID_IMPACT - EVibrationId.SELECTION] = HapticPreset.RigidImpact;
        table[EVibrationId.SOFT_IMPACT - EVibrationId.SELECTION] = HapticPreset.SoftImpact;
        return table;
    }
}
