/*
 * Plays a clip of constant level and reads each play's stray from outside: the level heard shows
 * its volume, and the clip time reached in one 0.1 s step shows its pitch.
 */
using Cordon.Engine.Audio;

namespace Cordon.Engine.Tests.Audio;

public sealed class SoundSpreadTests : SoundFixture
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0f, 0.05f)]
    public void Each_play_strays_within_its_sounds_spread_and_only_then(
        float volumeSpread,
        float pitchSpread
    )
    {
        var shot = new Sound(
            "Shot",
            new SoundClip("Shot", Enumerable.Repeat(0.5f, Rate * 10).ToArray(), Rate)
        )
        {
            VolumeSpread = volumeSpread,
            PitchSpread = pitchSpread,
        };
        var levels = new List<float>();
        var times = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            var play = Audio.Play(shot);
            levels.Add(Heard()[0]);
            Frames(1);
            times.Add(play.Time);
            // Stopped before the next play, so each reading hears one play and not a sum.
            play.Stop();
        }
        Assert.All(
            levels,
            level =>
                Assert.InRange(
                    level,
                    0.5f * (1f - volumeSpread) - 1e-4f,
                    0.5f * (1f + volumeSpread) + 1e-4f
                )
        );
        // With a pitch spread of 0.05, one 0.1 s step lands between 0.095 and 0.105 s into the
        // clip.
        Assert.All(
            times,
            time =>
                Assert.InRange(
                    time,
                    0.1f * (1f - pitchSpread) - 1e-4f,
                    0.1f * (1f + pitchSpread) + 1e-4f
                )
        );
        // Twenty plays at one level and one pitch would be the flat repeat the spread is there to break.
        Assert.Equal(volumeSpread > 0f, levels.Distinct().Count() > 1);
        Assert.Equal(pitchSpread > 0f, times.Distinct().Count() > 1);
    }

    [Fact]
    public void A_volume_set_later_keeps_the_plays_own_stray()
    {
        var groan = new Sound(
            "Groan",
            new SoundClip("Groan", Enumerable.Repeat(0.5f, Rate).ToArray(), Rate)
        )
        {
            VolumeSpread = 0.2f,
        };
        var play = Audio.Play(groan);
        var first = Heard()[0];
        play.SetVolume(0.5f);
        Frames(1);
        // The stray is random, so the first reading is the yardstick: a play heard at 0.45 must
        // now be heard at 0.225. A fresh draw on SetVolume would miss that.
        Assert.Equal(first * 0.5f, Heard()[0], 1e-4f);
    }
}
