/*
 * Holds the world's sounds to the loudness of a shot, checks the breath's loop, and checks that
 * the names game code asks for can be found. The loudness theory draws its cases from the
 * library's own table and makes each voice directly from a seed. The name test instead builds the
 * finished libraries and searches them, so a group can pass one check and still fail the other.
 */
using _project.Player.ViewModel;
using Cordon.Content.Characters;
using Cordon.Content.Destructibles;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Content.Scenery;
using Cordon.Content.Sounds;
using Cordon.Content.Tests.Guns;

namespace Cordon.Content.Tests.Sounds;

public sealed class WorldSoundsTests
{
    /// <summary>
    /// Read from the table, so a group added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Groups => [.. WorldSoundLibrary.Groups.Select(g => g.Group)];

    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_world_sound_is_heard_under_the_shots_without_clipping(string group)
    {
        // The theory carries only the name, so the voice is looked up again. Single also fails on
        // a name listed twice.
        var (_, voice, _, _, _, _) = WorldSoundLibrary.Groups.Single(g => g.Group == group);
        foreach (var seed in new[] { 1, 24 })
        {
            // Two seeds, since a level that holds for one take may not hold for another.
            var sound = voice(seed);
            Assert.True(sound.Peak <= Loudness.Ceiling + 1e-4f, $"{group} clips");
            var share = Loudness.Of(sound) / ShotSounds.Loud;
            // Quiet enough never to mask a shot, loud enough to be heard over the music.
            Assert.InRange(share, 0.1f, 1.05f);
            Assert.Equal(0f, sound.Samples[^1]);
        }
    }

    [Fact]
    public void The_breath_loops_without_a_click_at_its_seam()
    {
        // An edge is 10 ms, 441 samples. With both ends under 0.02, the step across the seam stays
        // below 0.04.
        var breath = WorldVoices.Breath(seed: 1).Samples;
        // Both ends sit in near silence, so the jump from the last sample to the first is inaudible.
        var edge = Signal.SampleRate / 100;
        Assert.True(breath[..edge].Max(MathF.Abs) < 0.02f);
        Assert.True(breath[^edge..].Max(MathF.Abs) < 0.02f);
    }

    [Fact]
    public async Task Every_sound_the_world_asks_for_by_name_is_in_a_library()
    {
        var libraries = await Task.WhenAll(
            WorldSoundLibrary.Get(),
            MusicLibrary.Get(),
            ZombieSoundLibrary.BuildAsync(),
            GunSoundLibrary.BuildAsync()
        );
        // Names are gathered from the settings and designs that hold them, so a renamed group
        // shows up here. Of the animation events, only those calling the gun voice listener count,
        // their text being the sound's name.
        string?[] asked =
        [
            PlayerPhysic.FootstepSound,
            ActorTuning.Hurt.HurtSoundsId,
            ActorTuning.Hurt.DieSoundsId,
            ActorTuning.Hurt.BreathingSoundGroup,
            .. Enum.GetValues<SurfaceKind>().Select(kind => SurfaceHits.Of(kind).SoundGroup),
            DestructibleProps.MetalHit.SoundGroup,
            DestructibleProps.WoodHit.SoundGroup,
            DestructibleProps.GlassHit.SoundGroup,
            PartKit.FleshHit.SoundGroup,
            Content.Npcs.CompanionTemplates.GirlConfig.HitSound,
            Content.Npcs.CompanionTemplates.GirlConfig.DeathSound,
            .. Scenes.Main.Sounds.Stings.Select(sting => sting.Sound),
            .. GunCatalogue.All.Select(design =>
                GunConfigs.Configure(design).WeaponInfo.Shooting.ShootAudio.SoundGroup
            ),
            .. GunCatalogue
                .All.SelectMany(design => StandInMeshes.For(design).Animations.Clips)
                .SelectMany(clip => clip.Events)
                .Where(e => e.Function == GunVoiceListener.Function)
                .Select(e => e.Text),
        ];
        foreach (var name in asked)
        {
            // A missing name must fail by itself, before the search is given it.
            Assert.False(string.IsNullOrEmpty(name));
            // One library holding the name is enough; which one is not checked.
            Assert.Contains(libraries, library => library.Find(name!) is not null);
        }
    }
}
