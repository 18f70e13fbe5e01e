using Cordon.Content.Guns;
using Cordon.Content.Sounds;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Writes every clip of every sound library as a WAV, for a listen and a spectrogram, with a line
/// apiece: length, peak, the peak between samples as played (at its sound's volume), loudness as
/// the game levels it, the whole clip's RMS, samples at full
/// scale, its offset from zero, the silence before it starts and after it ends, and its loudness as
/// played (at its sound's volume), with what its loudest 400 ms hold as played beside it.
/// </summary>
internal static class SoundsShot
{
    // A sample this close to full scale was clipped, or will be on the device.
    private const float FullScale = 0.999f;

    // Quieter than this (about -60 dB) counts as silence.
    private const float Silence = 0.001f;

    public static IEnumerable<string> Run(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var library in SoundLibraries.All().GetAwaiter().GetResult())
        {
            foreach (var sound in library.Sounds)
            {
                foreach (var clip in sound.Clips)
                {
                    var data = new SoundData(clip.Samples);
                    var name = $"{library.Name}-{clip.Name}".ToLowerInvariant();
                    using (var file = File.Create(Path.Combine(folder, $"sound-{name}.wav")))
                        Wav.Write(data, file);
                    var clipped = clip.Samples.Count(sample => MathF.Abs(sample) >= FullScale);
                    var lead = Array.FindIndex(clip.Samples, s => MathF.Abs(s) > Silence);
                    var last = Array.FindLastIndex(clip.Samples, s => MathF.Abs(s) > Silence);
                    var trail =
                        last < 0 ? -1 : (clip.Samples.Length - 1 - last) * 1000 / data.SampleRate;
                    var offset = clip.Samples.Length == 0 ? 0f : clip.Samples.Average();
                    var loudness = Loudness.Of(data);
                    var held = Loudness.Held(data) * sound.Volume;
                    yield return $"{{\"sound\":\"{name}\",\"seconds\":{data.Seconds:F2},\"peak\":{data.Peak:F3},\"true_peak_played\":{Loudness.TruePeak(data) * sound.Volume:F3},\"loudness\":{loudness:F3},\"held\":{held:F3},\"rms\":{data.Rms:F3},\"clipped\":{clipped},\"offset\":{offset:F4},\"lead_ms\":{(lead < 0 ? -1 : lead * 1000 / data.SampleRate)},\"trail_ms\":{trail},\"played\":{loudness * sound.Volume:F3}}}";
                }
            }
        }
    }
}
