namespace Tarvik.Vibrations;

/// <summary>The device's haptics: its presets, its global switch and its plain vibration.</summary>
public interface IHaptics
{
    bool HapticsEnabled { get; }

    void Play(HapticPreset preset);

    void Vibrate();
}

public enum HapticPreset
{
    None,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
