using System.Numerics;
using Cordon.Engine.Audio;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Audio;

public sealed class SpatialSoundTests : SoundFixture
{
    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(10f, 1f, 0.1f)]
    // One over the distance, eased away over the last of the reach.
    [InlineData(34f, 1f, 0.0147f)]
    [InlineData(40f, 1f, 0f)]
    // A listener who hears twice as far hears each sound as from half its distance, past its reach too.
    [InlineData(1.5f, 2f, 1f)]
    [InlineData(40f, 2f, 0.05f)]
    public void A_placed_sound_fades_with_its_distance_from_the_listener(
        float distance,
        float hearingRange,
        float gain
    )
    {
        new SceneObject("Camera").Add(new AudioListener());
        Audio.HearingRange = hearingRange;
        // Half scale, so the limiter leaves even the nearest play alone.
        Audio.PlayAt(Tone("Groan", 1f, level: 0.5f), new Vector3(0, 0, distance));

        var stereo = Heard(8);

        Assert.Equal(gain * 0.5f, stereo[0], 3);
        Assert.Equal(gain * 0.5f, stereo[1], 3);
    }

    [Fact]
    public void A_following_sound_moves_with_its_target_and_pans_toward_it()
    {
        new SceneObject("Camera").Add(new AudioListener());
        var zombie = new SceneObject("Zombie");
        zombie.Transform.Position = new Vector3(0, 0, 1);
        Audio.PlayFollowing(Tone("Moan", 5f, level: 1f), zombie.Transform);

        zombie.Transform.Position = new Vector3(2, 0, 0);
        Frames(1);
        var stereo = Heard(8);

        // Straight to the right, two metres off: all in the right ear, at the fall-off of that distance.
        Assert.Equal(0f, stereo[0], 4);
        Assert.Equal(0.5f, stereo[1], 3);
    }

    [Theory]
    [InlineData(-2f, 0f, 0f, 0.5f)]
    [InlineData(2f, 0f, 0.5f, 0f)]
    [InlineData(0f, -10f, 0.1f, 0.1f)]
    public void A_placed_sound_pans_and_fades_as_the_listener_walks_past_it(
        float listenerX,
        float listenerZ,
        float left,
        float right
    )
    {
        var camera = new SceneObject("Camera");
        camera.Add(new AudioListener());
        Audio.PlayAt(Tone("Groan", 5f, level: 1f), Vector3.Zero);

        camera.Transform.Position = new Vector3(listenerX, 0, listenerZ);
        Frames(1);
        var stereo = Heard(8);

        Assert.Equal(left, stereo[0], 3);
        Assert.Equal(right, stereo[1], 3);
    }

    [Fact]
    public void Master_mute_silences_the_mix()
    {
        Audio.Play(Tone("Music", 1f));
        Audio.MasterMute = true;

        Assert.All(Heard(8), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Sounds_are_found_by_name_across_libraries_in_order_ignoring_case()
    {
        var zombies = new SoundLibrary("Zombies").Add(Tone("Footstep", 0.1f));
        var player = new SoundLibrary("Player")
            .Add(Tone("footstep", 0.1f))
            .Add(Tone("Reload", 0.1f));
        Audio.AddLibrary(zombies);
        Audio.AddLibrary(player);

        Assert.Same(zombies.Sounds[0], Audio.Find("FOOTSTEP"));
        Assert.Same(player.Sounds[1], Audio.Find("reload"));
        Assert.Null(Audio.Find("Scream"));
    }
}
