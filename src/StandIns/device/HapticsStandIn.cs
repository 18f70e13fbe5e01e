using Tarvik.Vibrations;

namespace Cordon.StandIns;

/// <summary>The phone's haptics on a desktop: each buzz is a journal line.</summary>
public sealed class HapticsStandIn(StandInServices services) : IHaptics
{
    public bool HapticsEnabled => services.Settings.Device.HapticsEnabled;

    public void Play(HapticPreset preset) =>
        services.Journal.Write("haptics", "Play", preset.ToString(), []);

    public void Vibrate() => services.Journal.Write("haptics", "Vibrate", null, []);
}
