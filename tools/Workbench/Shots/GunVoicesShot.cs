/*
 * Synthesises the shot and handling sounds, then writes each to a WAV file and yields a line of
 * its measurements, doing the work only as the caller enumerates.
 */
using Cordon.Content.Guns;
using Cordon.Content.Sounds;

namespace Cordon.Workbench.Shots;

/// <summary>Writes every gun sound as a WAV for a listen and a spectrogram, with its peak and loudness.</summary>
internal static class GunVoicesShot
{
    public static IEnumerable<string> Run(string folder)
    {
        Directory.CreateDirectory(folder);
        List<(string Name, SoundData Sound)> sounds = [];
        foreach (var voice in Enum.GetValues<ShotVoice>())
            sounds.Add((GunSoundLibrary.ShotName(voice), ShotSounds.Shot(voice, 1)));
        foreach (var voice in HandlingSounds.Voices)
            sounds.Add((voice, HandlingSounds.Of(voice, 1)));
        foreach (var (name, sound) in sounds)
        {
            using (
                var file = File.Create(Path.Combine(folder, $"voice-{name.ToLowerInvariant()}.wav"))
            )
                Wav.Write(sound, file);
            // Yielded after the using block has closed the file, so a caller that reads a line can
            // open that WAV.
            yield return $"{{\"sound\":\"{name}\",\"seconds\":{sound.Seconds:F2},\"peak\":{sound.Peak:F3},\"loudness\":{Loudness.Of(sound):F3}}}";
        }
    }
}
