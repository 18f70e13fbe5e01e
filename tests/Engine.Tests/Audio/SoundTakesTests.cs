/*
 * Plays a sound of several takes sixty times, stopping each play at once, and checks the order and
 * variety of the clips picked.
 */
using Cordon.Engine.Audio;

namespace Cordon.Engine.Tests.Audio;

public sealed class SoundTakesTests : SoundFixture
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_sound_never_plays_one_take_twice_running_and_plays_them_all(int takes)
    {
        var death = new Sound(
            "Death",
            [
                .. Enumerable
                    .Range(0, takes)
                    .Select(take => new SoundClip($"Death_{take}", new float[Rate], Rate)),
            ]
        );
        var picked = Enumerable
            .Range(0, 60)
            .Select(_ =>
            {
                var play = Audio.Play(death);
                var clip = play.Clip!;
                play.Stop();
                return clip;
            })
            .ToArray();

        // Compares each pick with the next, 59 pairs in all. With two takes this forces strict
        // alternation.
        Assert.All(picked.Zip(picked.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(takes, picked.Distinct().Count());
    }
}
