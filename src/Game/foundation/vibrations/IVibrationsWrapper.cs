/*
 * Lets VibrationsController play haptics by id without knowing the device behind them.
 */
namespace Tarvik.Vibrations;

public interface IVibrationsWrapper
{
    bool IsSupported { get; }

    bool IsHapticsSupported { get; }

    void Haptic(EVibrationId vibrationId);

    /// <summary>The device's plain vibration.</summary>
    void Vibrate();
}
