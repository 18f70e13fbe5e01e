using _project.Weapons;
using Cordon.Content.Guns;
using Cordon.Content.Sounds;

namespace Cordon.Content.Tests.Guns;

public sealed class GunSoundsTests
{
    public static TheoryData<EWeaponId> Guns => [.. GunCatalogue.All.Select(design => design.Id)];

    [Theory]
    [MemberData(nameof(Guns))]
    public async Task Every_take_of_every_gun_s_shot_leaves_at_one_loudness_without_clipping(
        EWeaponId gun
    )
    {
        var library = await GunSoundLibrary.Get();
        foreach (var clip in library.Find(GunSoundLibrary.ShotName(gun))!.Clips)
        {
            var shot = new SoundData(clip.Samples);
            Assert.InRange(Loudness.TruePeak(shot), 0.3f, Loudness.Ceiling + 1e-3f);
            // At the target, whatever its crack: a shotgun is no louder than a pistol, only
            // broader, and no take is quieter for its one loudest crest.
            var off = 20f * MathF.Log10(Loudness.Of(shot) / ShotSounds.Loud);
            Assert.True(off is > -0.25f and < 0.05f, $"{clip.Name} leaves {off:F2} dB off");
        }
    }

    [Fact]
    public async Task No_two_guns_share_a_shot_even_of_one_kind()
    {
        // Two guns whose voices came out alike would render the same take from the same seed.
        var library = await GunSoundLibrary.Get();
        var first = GunCatalogue
            .All.Select(design =>
                (design.Id, library.Find(GunSoundLibrary.ShotName(design.Id))!.Clips[0].Samples)
            )
            .ToList();
        for (var a = 0; a < first.Count; a++)
        for (var b = a + 1; b < first.Count; b++)
            Assert.False(
                first[a].Samples.AsSpan().SequenceEqual(first[b].Samples),
                $"{first[a].Id} and {first[b].Id} fire the same shot"
            );
    }

    [Fact]
    public void Handling_sounds_sit_well_under_the_shots_and_none_is_silent()
    {
        foreach (var voice in HandlingSounds.Voices)
        {
            var sound = HandlingSounds.Of(voice, seed: 3);
            Assert.InRange(Loudness.Of(sound), ShotSounds.Loud * 0.2f, ShotSounds.Loud * 0.5f);
            Assert.True(sound.Peak <= Loudness.Ceiling + 1e-4f, voice);
        }
    }

    [Fact]
    public void Takes_of_a_shot_differ_but_one_seed_always_sounds_the_same()
    {
        var pistol = ShotVoices.Of(GunCatalogue.M1911);
        var first = ShotSounds.Shot(pistol, seed: 5).Samples;
        Assert.Equal(first, ShotSounds.Shot(pistol, seed: 5).Samples);
        Assert.NotEqual(first, ShotSounds.Shot(pistol, seed: 6).Samples);
    }

    [Fact]
    public void A_held_sound_counts_louder_than_a_burst_as_loud_for_an_instant()
    {
        // The same 50 ms of tone, alone and then held for a second: the ear hears the second louder.
        float[] Tone(float seconds) =>
            [
                .. Enumerable
                    .Range(0, (int)(seconds * Signal.SampleRate))
                    .Select(i => 0.5f * MathF.Sin(i * 0.05f)),
            ];
        var burst = Loudness.Of(new SoundData(Tone(0.05f)));
        var held = Loudness.Of(new SoundData(Tone(1f)));
        Assert.InRange(20f * MathF.Log10(held / burst), 2f, 3.1f);
    }

    [Theory]
    [InlineData(20f, -40f, -10f)]
    [InlineData(100f, -2.5f, 0f)]
    [InlineData(4000f, 3f, 4.5f)]
    public void Loudness_weighs_a_tone_as_the_ear_does_against_one_at_a_kilohertz(
        float hertz,
        float fromDecibels,
        float toDecibels
    )
    {
        float Of(float tone) =>
            Loudness.Of(
                new SoundData([
                    .. Enumerable
                        .Range(0, Signal.SampleRate)
                        .Select(i =>
                            0.5f * MathF.Sin(2f * MathF.PI * tone * i / Signal.SampleRate)
                        ),
                ])
            );
        Assert.InRange(20f * MathF.Log10(Of(hertz) / Of(1000f)), fromDecibels, toDecibels);
    }

    [Fact]
    public void Loudness_is_pulled_back_when_the_target_would_clip_a_peak()
    {
        // A lone spike in silence: its 50 ms window is quiet, so only the ceiling holds it back.
        var samples = new float[Signal.SampleRate / 2];
        samples[1000] = 0.5f;
        var raised = Loudness.To(new SoundData(samples), 0.3f);
        Assert.Equal(Loudness.Ceiling, raised.Peak, 0.0001f);
    }

    [Fact]
    public void Loudness_holds_under_the_ceiling_the_crests_that_fall_between_samples()
    {
        // An eighth of the sample rate an eighth of a cycle off the grid: no sample lands on a
        // crest, the loudest a whole 0.7 dB under what the wave reaches between them. It eases in
        // and out, as the game's sounds do, so its ends do not ring.
        var samples = new float[Signal.SampleRate / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var ease = MathF.Min(1f, MathF.Min(i, samples.Length - 1 - i) / 2000f);
            samples[i] = ease * 0.5f * MathF.Sin(MathF.PI / 4f * i + MathF.PI / 8f);
        }
        var sound = new SoundData(samples);
        Assert.Equal(0.5f, Loudness.TruePeak(sound), 0.005f);

        var raised = Loudness.To(sound, 1f);
        Assert.Equal(Loudness.Ceiling, Loudness.TruePeak(raised), 0.005f);
        Assert.True(raised.Peak < Loudness.Ceiling * 0.93f);
    }
}
