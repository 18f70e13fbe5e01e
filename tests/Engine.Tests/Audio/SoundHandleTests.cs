/*
 * Plays sounds and follows them by the handles Play returns, checking when a handle reports
 * finished and which channel it may still affect. Time moves only through Frames, so a sound's
 * length is weighed against a count of 0.1 s steps.
 */
using Cordon.Engine.Audio;

namespace Cordon.Engine.Tests.Audio;

public sealed class SoundHandleTests : SoundFixture
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0.25f)]
    public void A_sound_finishes_on_the_engine_clock_heard_or_muted_and_whatever_the_time_scale(
        bool muted,
        float timeScale
    )
    {
        Audio.MasterMute = muted;
        Runtime.Time.TimeScale = timeScale;
        var groan = Audio.Play(Tone("Groan", 1f));

        // Nine steps reach 0.9 s of a 1 s sound and the tenth ends it, even at a time scale of
        // 0.25.
        Frames(9);
        Assert.False(groan.IsFinished);
        Frames(1);
        Assert.True(groan.IsFinished);
        Assert.Null(groan.Sound);
    }

    [Fact]
    public void A_sound_stands_still_while_game_time_is_halted()
    {
        var music = Audio.Play(Tone("Menu", 0.5f));
        Runtime.SetFocus(false);
        Frames(10);
        // Ten unfocused steps cover twice the clip's length and none of it counts; the five after
        // focus returns are its whole 0.5 s.
        Assert.False(music.IsFinished);

        Runtime.SetFocus(true);
        Frames(5);
        Assert.True(music.IsFinished);
    }

    [Fact]
    public void A_loop_plays_on_until_it_is_stopped()
    {
        var engine = Audio.Play(Tone("Engine", 0.3f, loop: true));
        Frames(10);
        Assert.False(engine.IsFinished);
        Assert.InRange(engine.Time, 0f, 0.3f);

        engine.Stop();
        Assert.True(engine.IsFinished);
    }

    [Fact]
    public void A_handle_whose_channel_went_to_another_sound_leaves_that_sound_alone()
    {
        var shot = Audio.Play(Tone("Shot", 0.1f));
        Frames(1);
        Assert.True(shot.IsFinished);

        var reload = Audio.Play(Tone("Reload", 1f));
        shot.Stop();

        Assert.False(reload.IsFinished);
        Assert.Equal(1, Audio.PlayingCount);
    }

    [Fact]
    public void A_full_pool_takes_the_oldest_one_shot_and_keeps_the_loops()
    {
        var ambience = Audio.Play(Tone("Wind", 1f, loop: true));
        var first = Audio.Play(Tone("Step 0", 5f));
        // The loop, "Step 0" and these fill the pool exactly, so the next play must take a
        // channel.
        for (var i = 1; i < AudioSystem.ChannelCount - 1; i++)
            Audio.Play(Tone($"Step {i}", 5f));

        var latest = Audio.Play(Tone("Scream", 5f));

        Assert.True(first.IsFinished);
        Assert.False(ambience.IsFinished);
        Assert.False(latest.IsFinished);
        Assert.Equal(AudioSystem.ChannelCount, Audio.PlayingCount);
    }
}
