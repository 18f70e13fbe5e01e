/*
 * Runs SFXManager on a headless host with a real AudioSystem, whose clips hold only zero samples.
 * Each test builds its own Fixture, which starts the host, fills the libraries and then creates
 * and initializes the manager. The tests act through the manager, or through UI components that
 * were given it, and read the outcome from the playing count, the mute flag, the preference store
 * and the log. Tests that depend on time step the host frame by frame, so durations below are best
 * read as frames at 60 a second.
 */
using System.Numerics;
using _project.Sounds.Records;
using Cordon.Engine.Audio;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Storage.Preferences;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Sounds;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Foundation.Sounds;

public sealed class SFXManagerTests
{
    /// <summary>
    /// The three values cover three cases against the fixture's libraries: Growl has a sound in the
    /// library tied to this enum, Scream has none anywhere, and Click exists by name only in the UI
    /// library.
    /// </summary>
    public enum ZombieSound
    {
        Growl,
        Scream,
        Click,
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture(UISoundsConfig? ui = null, bool storedOn = true)
        {
            Host = GameHost.Start();
            Prefs = PreferenceStore.Of(Host.Runtime);
            // The stored switch has to be written before the manager is created and initialized
            // further down, or the test of the stored value would start with sounds on.
            if (!storedOn)
                Prefs.SetInt(SFXData.PrefsKeys.IS_SOUNDS_ENABLED, 0);
            Audio = AudioSystem.Of(Host.Runtime);
            Audio.AddLibrary(
                new SoundLibrary("Guns").Add(Make("Shot_AKM", 0.5f)).Add(Make("Reload", 0.5f))
            );
            Audio.AddLibrary(new SoundLibrary("UI").Add(Make("Click", 0.2f)));
            // Setting Ids ties this library to the enum type, which is what lets a ZombieSound
            // value be looked up here and not in the other two libraries.
            Audio.AddLibrary(
                new SoundLibrary("Zombies") { Ids = typeof(ZombieSound) }.Add(Make("Growl", 0.5f))
            );
            var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
            Manager = new SFXManager(new SFXData(Prefs), ui ?? new UISoundsConfig(), Audio, runner);
            Manager.Initialize();
        }

        public HeadlessHost Host { get; }
        public PreferenceStore Prefs { get; }
        public AudioSystem Audio { get; }
        public SFXManager Manager { get; }

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// The sample count is the rate times the length, so 0.5 s gives 4000 samples and 0.2 s
        /// gives 1600. Tests rely on these lengths when they count frames.
        /// </summary>
        private static Sound Make(string name, float seconds) =>
            new(name, new SoundClip(name, new float[(int)(8000 * seconds)], 8000));
    }

    /// <summary>
    /// The rows that expect false stand for "no sound chosen": they are refused without a log
    /// entry, whereas an unknown name is refused with warnings.
    /// </summary>
    [Theory]
    [InlineData("shot_akm", true)]
    [InlineData("SHOT_AKM", true)]
    [InlineData("Click", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("[None]", false)]
    public void Groups_match_sound_names_ignoring_case_and_none_means_no_sound(
        string? group,
        bool found
    )
    {
        using var fixture = new Fixture();

        Assert.Equal(found, fixture.Manager.TryPlaySoundAndForget(group));
        Assert.Equal(found ? 1 : 0, fixture.Audio.PlayingCount);
        Assert.Empty(fixture.Host.Logged.Entries);
    }

    [Fact]
    public void A_missing_group_warns_twice_on_every_try()
    {
        using var fixture = new Fixture();

        Assert.False(fixture.Manager.TryPlaySound3DAtVector3AndForget("Groan", Vector3.Zero));
        Assert.False(fixture.Manager.TryGetSound("Groan", out _));

        // Two tries through different methods leave two entries each, four in all. Texts and order
        // are compared exactly, so rewording a message in the manager breaks this test.
        Assert.Equal(
            [
                "SFXManager->TryGetSound: Sound 'Groan' not found in any audio library.",
                "SFXManager->TryGetSound->Can't find sound'Groan'",
                "SFXManager->TryGetSound: Sound 'Groan' not found in any audio library.",
                "SFXManager->TryGetSound->Can't find sound'Groan'",
            ],
            fixture.Host.Logged.Entries.Select(e => e.Message)
        );
    }

    [Fact]
    public void With_sounds_off_fire_and_forget_is_refused_but_a_handled_sound_starts_muted()
    {
        using var fixture = new Fixture();
        var target = new SceneObject("Gun").Transform;

        fixture.Manager.SetSoundsEnabled(false);

        Assert.True(fixture.Audio.MasterMute);
        // The default of 1 makes a missing key fail the check: only a 0 that was really stored
        // passes.
        Assert.Equal(0, fixture.Prefs.GetInt(SFXData.PrefsKeys.IS_SOUNDS_ENABLED, 1));
        Assert.False(fixture.Manager.TryPlaySound3DAtVector3AndForget("Reload", Vector3.One));
        // The caller receives a handle here, so the sound is started even under the master mute,
        // and the unfinished player proves that it runs.
        Assert.True(
            fixture.Manager.TryPlaySound3DFollowTransform("Reload", target, out var player)
        );
        Assert.False(player.IsFinished);
    }

    [Fact]
    public void The_stored_switch_mutes_from_the_start()
    {
        using var fixture = new Fixture(storedOn: false);

        Assert.False(fixture.Manager.IsSoundsEnabled);
        Assert.True(fixture.Audio.MasterMute);
    }

    [Fact]
    public void Delayed_sounds_start_at_their_delays_divided_by_the_multiplier_even_after_sounds_go_off()
    {
        using var fixture = new Fixture();
        var record = new SoundPlayer { SoundGroup = "Reload" };
        fixture.Manager.PlaySoundsDelayed(
            [
                new DelayedSound { Delay = 0.2f, Sound = record },
                new DelayedSound { Delay = 0.5f, Sound = record },
            ],
            Vector3.Zero,
            delayMult: 2f
        );
        // Sounds go off after both delays are scheduled but before any frame runs, so the two
        // starts counted below show that pending sounds survive the switch.
        fixture.Manager.SetSoundsEnabled(false);
        var started = new List<int>();
        var playing = 0;

        for (var frame = 1; frame <= 30; frame++)
        {
            fixture.Host.RunFrames(1);
            // A rise in the count marks a start. Reload lasts 30 frames, so the first sound, begun
            // near frame 6, is still playing when the second begins near frame 15, and no ending
            // hides that rise.
            if (fixture.Audio.PlayingCount > playing)
                started.Add(frame);
            playing = fixture.Audio.PlayingCount;
        }

        // 0.1 s and 0.25 s at 60 frames a second.
        Assert.Equal(2, started.Count);
        // The upper bound leaves one frame of slack for the frame on which a delay is seen to have
        // run out.
        Assert.InRange(started[0], 6, 7);
        Assert.InRange(started[1], 15, 16);
    }

    [Fact]
    public void A_handle_whose_channel_went_to_another_sound_stops_nothing()
    {
        using var fixture = new Fixture();
        Assert.True(fixture.Manager.TryPlaySound3DAtVector3("Click", Vector3.Zero, out var click));
        // Click lasts 0.2 s, about 12 frames, so 20 frames are enough for it to end and free its
        // channel.
        fixture.Host.RunFrames(20);
        Assert.True(click.IsFinished);

        // Filling every channel guarantees that the one Click used now belongs to a shot. No frame
        // runs afterwards, so none of the shots can end by itself.
        for (var i = 0; i < AudioSystem.ChannelCount; i++)
            fixture.Manager.TryPlaySoundAndForget("Shot_AKM");
        // If the stale handle acted on its channel without checking whose sound is there, the
        // count below would be one short.
        click.Stop();

        Assert.Equal(AudioSystem.ChannelCount, fixture.Audio.PlayingCount);
    }

    [Theory]
    [InlineData(UISoundsConfig.UIEventType.ButtonClick, true)]
    [InlineData(UISoundsConfig.UIEventType.Win, false)]
    public void UI_events_play_their_configured_sound_and_those_without_one_stay_silent(
        UISoundsConfig.UIEventType type,
        bool played
    )
    {
        var ui = new UISoundsConfig
        {
            SoundsConfigs = [new(UISoundsConfig.UIEventType.ButtonClick, 0.5f, "Click")],
        };
        using var fixture = new Fixture(ui);

        Assert.Equal(played, fixture.Manager.TryPlaySound(type));
        Assert.Empty(fixture.Host.Logged.Entries);
    }

    /// <summary>
    /// The clone is shallow: the delay is its own value, but the sound is the same object, so
    /// changing that object through a clone would change the authored data too.
    /// </summary>
    [Fact]
    public void A_cloned_delayed_sound_keeps_the_authored_delay_and_shares_its_sound()
    {
        var authored = new DelayedSound { Delay = 0.3f };
        var clone = authored.Clone();

        clone.Delay = 0.1f;

        Assert.Equal(0.3f, authored.Delay);
        Assert.Same(authored.Sound, clone.Sound);
    }

    [Theory]
    [InlineData(ZombieSound.Growl, true)]
    [InlineData(ZombieSound.Scream, false)]
    [InlineData(ZombieSound.Click, false)]
    public void A_library_identifier_plays_only_from_the_library_it_belongs_to(
        ZombieSound id,
        bool played
    )
    {
        using var fixture = new Fixture();
        var zombie = new SceneObject("Zombie").Transform;

        Assert.Equal(played, fixture.Manager.TryPlaySound3DAtTransformAndForget(id, zombie));
        Assert.Equal(played ? 1 : 0, fixture.Audio.PlayingCount);
        fixture.Manager.SetSoundsEnabled(false);
        // Growl is the identifier that can play, so this refusal comes from the switch and not
        // from a failed lookup.
        Assert.False(fixture.Manager.TryPlaySound3DAtTransformAndForget(ZombieSound.Growl, zombie));
    }

    [Theory]
    [InlineData("engine button")]
    [InlineData("signal button")]
    [InlineData("toggle")]
    public void A_click_of_each_kind_of_element_plays_the_click_sound_once_and_stops_after_destruction(
        string kind
    )
    {
        var ui = new UISoundsConfig
        {
            SoundsConfigs = [new(UISoundsConfig.UIEventType.ButtonClick, 1f, "Click")],
        };
        using var fixture = new Fixture(ui);
        var obj = new SceneObject("Element");
        Action click;
        // The sound component is kept apart from the element so that it alone can be destroyed
        // later, while the button or toggle goes on receiving clicks.
        Component player;
        switch (kind)
        {
            case "engine button":
            {
                var button = obj.Add(new Button());
                player = obj.Add(new UIEngineButtonSoundPlayer { Button = button });
                ((UIEngineButtonSoundPlayer)player).Construct(fixture.Manager);
                click = () => button.OnPointerClick(default!);
                break;
            }
            case "signal button":
            {
                var button = obj.Add(new Button());
                // The player listens to the signal, not to the button, so a click on the button
                // has to pass through the ButtonSignal on the same object.
                var signal = obj.Add(new ButtonSignal());
                player = obj.Add(new UIButtonSoundPlayer { Button = signal });
                ((UIButtonSoundPlayer)player).Construct(fixture.Manager);
                click = () => button.OnPointerClick(default!);
                break;
            }
            default:
            {
                var toggle = obj.Add(new Toggle());
                player = obj.Add(new UISelectableSoundPlayer { Selectable = toggle });
                ((UISelectableSoundPlayer)player).Construct(fixture.Manager);
                click = () => toggle.OnPointerClick(default!);
                break;
            }
        }

        click();
        Assert.Equal(1, fixture.Audio.PlayingCount);

        // The first click's sound is stopped so that a count of zero at the end can only mean that
        // the second click started nothing.
        fixture.Audio.StopAll();
        SceneObject.Destroy(player);
        // These frames let the destruction take effect before the element is clicked again.
        fixture.Host.RunFrames(2);
        click();
        Assert.Equal(0, fixture.Audio.PlayingCount);
    }
}
