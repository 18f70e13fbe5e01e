/*
 * Checks how EffectsSpawner pairs a visual effect with sound, using a headless host and the real
 * audio, sound and effect managers. The given sound is tried first, and the effect's own sound may
 * play only if that one started, while the visual appears either way. Playing sounds are counted
 * in the audio system and visuals by the template's factory.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using Cordon.Engine.Audio;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Sounds;
using Tarvik.Routines;

namespace Cordon.Game.Tests.LevelRun.Effects;

public sealed class EffectsSpawnerTests
{
    private static readonly Sound Hit = Make("Hit");
    private static readonly Sound Burst = Make("Burst");

    /// <summary>
    /// Half a second of silence. No frame runs between the spawn and the counts, so a started sound
    /// is still playing when it is counted.
    /// </summary>
    private static Sound Make(string name) => new(name, new SoundClip(name, new float[4000], 8000));

    /// <summary>
    /// "Burst" is in the library in all three rows, so its count of 0 in the last two comes from
    /// the given sound not starting, not from a missing clip.
    /// </summary>
    [Theory]
    [InlineData("Hit", true, 1, 1)]
    [InlineData("Missing", true, 0, 0)]
    [InlineData("Hit", false, 0, 0)]
    public void The_effect_sounds_of_its_own_only_when_the_given_sound_started(
        string group,
        bool soundsOn,
        int hits,
        int bursts
    )
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
        );
        var audio = AudioSystem.Of(host.Runtime);
        audio.AddLibrary(new SoundLibrary("Effects").Add(Hit).Add(Burst));
        var prefs = PreferenceStore.Of(host.Runtime);
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var sfx = new SFXManager(new SFXData(prefs), new UISoundsConfig(), audio, runner);
        sfx.Initialize();
        sfx.SetSoundsEnabled(soundsOn);
        // Raised by the template's factory, so it counts the objects really built.
        var spawned = 0;
        var effect = new Template(
            "Splash",
            () =>
            {
                spawned++;
                return new SceneObject("Splash");
            }
        );
        var fx = new FXManager(
            new EffectsConfig
            {
                EffectsConfigs =
                [
                    new EffectConfig
                    {
                        Type = EEffectType.DEDIDI_HIT,
                        Templates = [effect],
                        SoundGroup = "Burst",
                    },
                ],
            },
            new FXData(prefs),
            new NoLevels(),
            sfx
        );
        var spawner = new EffectsSpawner(fx, sfx);
        if (group == "Missing")
            host.Logged.Expect("Missing");

        spawner.SpawnEffect(EEffectType.DEDIDI_HIT, Vector3.Zero, Quaternion.Identity, group, null);

        Assert.Equal(1, spawned);
        Assert.Equal(hits, audio.PlayingCountOf(Hit));
        Assert.Equal(bursts, audio.PlayingCountOf(Burst));
        // A null effect is accepted and builds nothing, so the count stays at 1.
        spawner.SpawnLevelEffect(null, Vector3.Zero, Quaternion.Identity, null);
        Assert.Equal(1, spawned);
    }

    /// <summary>
    /// Satisfies the effect manager's need for level events without raising one, so no level change
    /// can interfere with the counts.
    /// </summary>
    private sealed class NoLevels : ILevelLoadEvents
    {
        public event Action? LevelLoaded
        {
            add { }
            remove { }
        }

        public event Action? LevelSegmentUnloaded
        {
            add { }
            remove { }
        }

        public event Action? LevelUnloaded
        {
            add { }
            remove { }
        }
    }
}
