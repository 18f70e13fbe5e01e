/*
 * Runs the vibrations controller against a recording IHaptics, so what would be felt becomes a
 * list of strings. The controller is assembled by hand from its data and a wrapper around that
 * recorder. The on/off switch lives in the preferences of the ServicesHost, which the data reads
 * when it is built, so a stored value has to be in place before that.
 */
using Tarvik.Vibrations;

namespace Cordon.Game.Tests.Foundation.Vibrations;

public sealed class VibrationsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees preferences stored by
    /// another.
    /// </summary>
    private readonly ServicesHost services = new();

    public void Dispose() => services.Dispose();

    private sealed class RecordingHaptics(bool enabled) : IHaptics
    {
        public List<string> Played { get; } = [];

        public bool HapticsEnabled => enabled;

        public void Play(HapticPreset preset) => Played.Add(preset.ToString());

        public void Vibrate() => Played.Add("plain");
    }

    /// <summary>
    /// Id 15 separates the two paths: with haptics on it has no preset and plays nothing, while
    /// without haptics it gets the same plain vibration as any id tried here.
    /// </summary>
    [Theory]
    [InlineData(EVibrationId.SUCCESS, true, "SoftImpact")]
    [InlineData(EVibrationId.HEAVY_IMPACT, true, "HeavyImpact")]
    [InlineData((EVibrationId)15, true, "")]
    [InlineData((EVibrationId)15, false, "plain")]
    [InlineData(EVibrationId.SELECTION, false, "plain")]
    public void An_id_plays_its_preset_or_the_plain_vibration_without_haptics(
        EVibrationId id,
        bool hapticsEnabled,
        string played
    )
    {
        var haptics = new RecordingHaptics(hapticsEnabled);
        var controller = new VibrationsController(
            new(),
            new VibrationsData(true),
            new HapticsVibrationsWrapper(haptics)
        );

        controller.Vibrate(id);

        Assert.Equal(played, string.Join(' ', haptics.Played));
    }

    [Fact]
    public void The_switch_is_on_only_for_a_stored_one_and_turning_it_off_stores_zero_and_tells_once()
    {
        var haptics = new RecordingHaptics(true);
        // A stored 2 reads as off even though the data is built with true; only once the key is
        // deleted does the switch come out on.
        services.Prefs.SetInt(VibrationsData.PrefsKeys.VIBRATION_ENABLED, 2);
        Assert.False(new VibrationsData(true).IsVibrationEnabled);

        services.Prefs.DeleteKey(VibrationsData.PrefsKeys.VIBRATION_ENABLED);
        var controller = new VibrationsController(
            new(),
            new VibrationsData(true),
            new HapticsVibrationsWrapper(haptics)
        );
        var told = new List<bool>();
        controller.VibrationEnabledChanged += told.Add;
        Assert.True(controller.IsEnabled);

        controller.SetVibrationEnabled(false);
        controller.Vibrate(EVibrationId.HEAVY_IMPACT);

        Assert.Equal([false], told);
        // The fallback of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, services.Prefs.GetInt(VibrationsData.PrefsKeys.VIBRATION_ENABLED, -1));
        Assert.Empty(haptics.Played);
    }
}
