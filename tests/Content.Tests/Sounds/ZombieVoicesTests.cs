/*
 * Builds the zombie library from a fixed seed and walks its table of groups, checking that each
 * was built as a non-looping sound with the full number of takes, and that each take is audible,
 * of sensible length and ends on zero.
 */
using Cordon.Content.Guns;
using Cordon.Content.Sounds;

namespace Cordon.Content.Tests.Sounds;

public sealed class ZombieVoicesTests
{
    [Fact]
    public async Task Every_zombie_sound_group_has_its_takes_and_each_take_ends_and_sounds()
    {
        var library = await ZombieSoundLibrary.BuildAsync(seed: 2);

        foreach (var (group, _, _, _, _) in ZombieSoundLibrary.Groups)
        {
            var sound = library.Find(group);
            Assert.NotNull(sound);
            Assert.False(sound.Loop);
            Assert.Equal(ZombieSoundLibrary.Takes, sound.Clips.Count);
            Assert.All(
                sound.Clips,
                clip =>
                {
                    // Length in seconds; the cast keeps the division from dropping the fraction.
                    Assert.InRange(clip.Samples.Length / (float)clip.SampleRate, 0.1f, 2.5f);
                    Assert.True(
                        // The bar every clip the game plays is held to.
                        Loudness.Of(new SoundData(clip.Samples))
                            > ShotSounds.Loud * 0.15f,
                        $"{clip.Name} is nearly silent"
                    );
                    Assert.Equal(0f, clip.Samples[^1]);
                }
            );
        }
    }
}
