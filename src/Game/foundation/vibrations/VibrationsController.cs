/*
 * Checks haptics requested by id against the player's stored switch and hands them to an optional
 * wrapper. Initialize plays the configured start haptic through that same check.
 */
using Cordon.Engine.Injection;

namespace Tarvik.Vibrations;

/// <summary>Every haptic of the game goes through here and the player's switch.</summary>
public sealed class VibrationsController(
    VibrationsConfig config,
    VibrationsData data,
    IVibrationsWrapper? wrapper
) : IInitializable
{
    private readonly VibrationsConfig _config = config;
    private readonly VibrationsData _data = data;
    private readonly IVibrationsWrapper? _wrapper = wrapper;

    public event Action<bool>? VibrationEnabledChanged;

    public bool IsEnabled => _data.IsVibrationEnabled;

    /// <summary>
    /// A missing wrapper counts as unsupported, which is what lets IsHapticsSupport dereference it
    /// after this test.
    /// </summary>
    public bool IsSupport => _wrapper is { IsSupported: true };

    public bool IsHapticsSupport => IsSupport && _wrapper!.IsHapticsSupported;

    public void Initialize() => Vibrate(_config.PlayHapticOnInit);

    public void Vibrate(EVibrationId vibrationId)
    {
        if (IsEnabled && vibrationId != EVibrationId.NONE)
            _wrapper?.Haptic(vibrationId);
    }

    public void Vibrate() => _wrapper?.Vibrate();

    public void SetVibrationEnabled(bool isEnabled)
    {
        _data.SetVibrationEnabled(isEnabled, autoSave: true);
        // Raised after the data is updated, so a listener reading IsEnabled sees the new value;
        // setting the same value again raises it too.
        VibrationEnabledChanged?.Invoke(isEnabled);
    }
}
