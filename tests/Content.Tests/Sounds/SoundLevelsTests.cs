using Cordon.Content.Guns;
using Cordon.Content.Sounds;

namespace Cordon.Content.Tests.Sounds;

public sealed class SoundLevelsTests
{
    [Fact]
    public async Task Every_clip_the_game_plays_is_heard_never_clips_sits_on_zero_ends_on_zero_and_is_no_louder_than_a_shot_nor_held_louder()
    {
        foreach (var library in await SoundLibraries.All())
        foreach (var sound in library.Sounds)
        {
            var played = new List<float>();
            foreach (var clip in sound.Clips)
            {
                var data = new SoundData(clip.Samples);
                var name = $"{library.Name}/{clip.Name}";
                // Between its samples too: a device joins them up into a wave that may pass both.
                var peak = Loudness.TruePeak(data) * sound.Volume;
                Assert.True(peak <= Loudness.Ceiling + 1e-4f, $"{name} reaches {peak:F3}");
                // An offset from zero is headroom spent on nothing heard, and it thumps as it stops.
                var offset = clip.Samples.Average();
                Assert.True(MathF.Abs(offset) < 0.003f, $"{name} sits {offset:F4} off zero");
                var loudness = Loudness.Of(data) * sound.Volume;
                // Heard over the music, never masking the player's own gun.
                Assert.True(loudness >= ShotSounds.Loud * 0.15f, $"{name} is nearly silent");
                Assert.True(loudness <= ShotSounds.Loud * 1.02f, $"{name} drowns the shots");
                // Nor, unless it is a shot, does it hold more over its loudest 400 ms than a shot
                // does: a scream held at a shot's loudness of an instant is louder to the ear.
                var held = Loudness.Held(data) * sound.Volume;
                if (!sound.Name.StartsWith("Shot_", StringComparison.Ordinal))
                    Assert.True(held <= ShotSounds.LoudHeld * 1.02f, $"{name} holds over a shot");
                // A clip starts at once: a late start reads as lag on a hit or a shot.
                var start = Array.FindIndex(clip.Samples, sample => MathF.Abs(sample) > 0.001f);
                Assert.InRange(start, 0, data.SampleRate / 10);
                // And, unless it loops on into its own start, ends on silence exactly: a take cut
                // off anywhere else ticks as it stops.
                if (!sound.Loop)
                    Assert.Equal(0f, clip.Samples[^1]);
                // Nor does it hold a channel on after it has died away.
                var end = Array.FindLastIndex(clip.Samples, sample => MathF.Abs(sample) > 0.001f);
                if (!sound.Loop)
                    Assert.True(
                        clip.Samples.Length - end <= data.SampleRate / 100,
                        $"{name} runs {(clip.Samples.Length - end) * 1000 / data.SampleRate} ms past its sound"
                    );
                played.Add(loudness);
            }
            // The takes of one sound swap at random, so none may stand out from the others.
            var spread = 20f * MathF.Log10(played.Max() / played.Min());
            Assert.True(spread < 2f, $"{sound.Name}'s takes differ by {spread:F1} dB");
        }
    }
}
