/*
 * Tells an `Oscillator` which shape to make.
 */
namespace Cordon.Content.Sounds;

internal enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>
    /// `Signal.Noise` passes the caller's seed and zero pitch.
    /// </summary>
    Noise,
}
