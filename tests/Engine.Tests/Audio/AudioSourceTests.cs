/*
 * Checks that an audio source starts its sound when it is added to an object, stops when that
 * object is switched off, and can find its sound by name in a library.
 */
using Cordon.Engine.Audio;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Audio;

public sealed class AudioSourceTests : SoundFixture
{
    [Fact]
    public void A_source_plays_while_its_object_is_enabled_and_a_new_pitch_changes_the_sound_as_it_plays()
    {
        var hum = Tone("Hum", 10f, loop: true);
        var owner = new SceneObject("Boss");
        var source = owner.Add(new AudioSource { Sound = hum });

        Frames(5);
        source.Pitch = 0.5f;
        source.Volume = 3f;
        Frames(10);

        // Half a second at its own pitch, then a second at half of it.
        Assert.Equal(1f, source.Time, 3);
        // The volume was set to 3 and reads back as 1, the top of its range.
        Assert.Equal(1f, source.Volume);
        Assert.Equal(1, Audio.PlayingCountOf(hum));
        // Switching the object off stops the sound at once, without another frame.
        owner.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.PlayingCountOf(hum));
    }

    [Fact]
    public void A_source_finds_its_sound_by_name_and_without_one_plays_nothing()
    {
        var library = new SoundLibrary("Voices");
        library.Add(Tone("Hum", 10f, loop: true));
        Audio.AddLibrary(library);

        // The sound is stored as "Hum" and asked for as "hum", so the lookup ignores case. The
        // library is added first because the checks follow with no frame in between.
        var found = new SceneObject("A").Add(new AudioSource { SoundName = "hum" });
        var missing = new SceneObject("B").Add(new AudioSource { SoundName = "Whisper" });

        Assert.True(found.IsPlaying);
        Assert.False(missing.IsPlaying);
    }
}
