using Cordon.Engine.Audio;

namespace Cordon.Engine.Tests.Audio;

public sealed class SoundCrowdTests : SoundFixture
{
    private readonly SoundCrowd crowd = new("Crowd", 1f);

    // A steady 0.1 for its first part, then silence for the rest.
    private Sound Voice(string name, float seconds, float sounding = 1f) =>
        new(
            name,
            new SoundClip(
                name,
                [
                    .. Enumerable
                        .Range(0, (int)(seconds * Rate))
                        .Select(i => i < sounding * seconds * Rate ? 0.1f : 0f),
                ],
                Rate
            )
        )
        {
            Crowd = crowd,
        };

    [Fact]
    public void A_crowd_together_sounds_as_loud_as_its_voices_allow_and_swells_back_only_as_it_thins()
    {
        Audio.Play(Voice("Groan", 5f));
        var cry = Voice("Cry", 0.25f);
        for (var i = 0; i < 3; i++)
            Audio.Play(cry);
        // Not of the crowd, so never turned down with it.
        Audio.Play(Tone("Shot", 5f, level: 0.1f));

        // Four voices held to the power of one, each at half its level, from their first mix on:
        // started after a frame's update, they are not left to add up until the next.
        Assert.Equal(0.1f + 4 * 0.05f, Heard()[0], 3);
        Frames(1, 0.05);
        Assert.Equal(0.1f + 4 * 0.05f, Heard()[0], 3);

        // The cries are over: the groan comes back up on a curve, not at a jump.
        Frames(4, 0.1);
        Assert.InRange(Heard()[0], 0.1f + 0.05f, 0.1f + 0.095f);
        Frames(20, 0.1);
        Assert.Equal(0.1f + 0.1f, Heard()[0], 3);
    }

    [Fact]
    public void A_voice_in_its_silent_tail_does_not_hold_a_fresh_one_down()
    {
        // Three that sounded only in their first tenth, and have long died away.
        var died = Voice("Death", 6f, sounding: 0.05f);
        for (var i = 0; i < 3; i++)
            Audio.Play(died);
        Frames(30, 0.1);

        Audio.Play(Voice("Cry", 2f));
        Frames(1, 0.05);

        Assert.Equal(0.1f, Heard()[0], 3);
    }

    [Fact]
    public void Voices_that_strike_in_turn_are_held_together_as_the_ear_sums_them()
    {
        // A scream's burst, and a blow's 0.25 s after it: never loud at the same instant, but
        // most of the first lies within the 400 ms over which the second is heard.
        var blow = Voice("Blow", 1f, sounding: 0.15f);
        Audio.Play(blow);
        Frames(1, 0.25);

        Audio.Play(blow);

        // Two thirds of the first's burst is near enough to count against the second.
        Assert.Equal(0.1f / MathF.Sqrt(1f + 2f / 3f), Heard()[0], 3);
    }
}
