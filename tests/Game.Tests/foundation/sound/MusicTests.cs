/*
 * Checks which background track plays in the menu, during a run and on the onboarding level, by
 * measuring the mixed sound instead of asking the music controller. The fixture connects that
 * controller to sound, remote-configuration, loading and progression objects, with Run in place of
 * the game's run state. Tests trigger it through Loaded, GameRun.Set and stored remote layers,
 * then compare Playing with a track name. Many of them win a level first, because the menu stays
 * silent on the onboarding level.
 */
using _project.Player.Actor;
using _project.Sounds;
using _project.Startup;
using Cordon.Engine.Audio;
using Cordon.Engine.Objects;
using Cordon.Engine.Storage.Preferences;
using Cordon.Game.Tests.Levels;
using Tarvibase.RemoteConfigs;
using Tarvibase.Sounds;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Foundation.Sounds;

public sealed class MusicTests
{
    private const string Menu = "Menu";
    private const string Level = "Level";

    private sealed class Run : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive { get; private set; }

        public void Set(bool active)
        {
            // The property changes before the event, so a handler that reads IsGameActive finds
            // the same value as its argument.
            IsGameActive = active;
            GameActiveChanged?.Invoke(active);
        }
    }

    private sealed class Fixture : IDisposable
    {
        private readonly ServicesHost services = new();
        /// <summary>
        /// How loud each track is when it plays alone, measured once in the constructor; Playing
        /// compares the mix with these levels.
        /// </summary>
        private readonly Dictionary<string, float> loudness = [];

        /// <summary>
        /// remoteMenu and remoteLevel fill the default layer of the remote storage, not the local
        /// config. progressionReady set to false leaves the world unstarted, so a test can start it
        /// after a load.
        /// </summary>
        public Fixture(
            GameBackgroundMusicConfig? config = null,
            bool remoteMenu = true,
            bool remoteLevel = true,
            bool soundsOn = true,
            bool progressionReady = true
        )
        {
            World = new LevelsWorld();
            if (progressionReady)
                World.Start();
            Audio = AudioSystem.Of(services.Host.Runtime);
            // Constant clips of different loudness, so what the mix holds says what plays.
            var library = new SoundLibrary("Music")
                .Add(Constant(Menu, 0.1f))
                .Add(Constant(Level, 0.3f));
            Audio.AddLibrary(library);
            // Each track is measured through the mixer itself, so the reference includes whatever
            // the mix does to 0.1 or 0.3. This happens before the music controller exists, and
            // StopAll keeps one track out of the next one's measurement.
            foreach (var sound in library.Sounds)
            {
                Audio.Play(sound);
                loudness[sound.Name] = Loudness();
                Audio.StopAll();
            }
            var prefs = PreferenceStore.Of(services.Host.Runtime);
            // Written before SFXData and its manager are created, so they start with the switch as
            // the test chose it.
            prefs.SetInt(SFXData.PrefsKeys.IS_SOUNDS_ENABLED, soundsOn ? 1 : 0);
            Sfx = new SFXManager(
                new SFXData(prefs),
                new UISoundsConfig(),
                Audio,
                new SceneObject("Runner").Add(new SceneRoutinesRunner())
            );
            Sfx.Initialize();
            // Only the maximum rises to Remote; the state in use stays Default, so a test can
            // later switch with TrySetState alone.
            RemoteState.SetMaxState(EStoragesState.Remote);
            RemoteState.TrySetState(EStoragesState.Default);
            Storage = new RemoteConfigStorageManager(
                GameBackgroundMusicConfigsController.RemoteConfigsKeys.Id,
                new RemoteConfigsStorage
                {
                    BoolElements =
                    [
                        new BoolElement("sfx_menu_music_enabled", remoteMenu),
                        new BoolElement("sfx_level_music_enabled", remoteLevel),
                    ],
                },
                RemoteState
            );
            Configs = new GameBackgroundMusicConfigsController(
                Storage,
                RemoteState,
                config ?? new() { MenuBackgroundMusic = Menu, LevelBackgroundMusic = Level }
            );
            Configs.Initialize();
            // Made last because it takes the objects built above, and initialized here so that it
            // is already listening when a test raises its first trigger.
            Music = new GameBackgroundMusicController(
                Sfx,
                Configs,
                Loading,
                World.Progression,
                GameRun
            );
            Music.Initialize();
        }

        public LevelsWorld World { get; }
        public AudioSystem Audio { get; }
        public SFXManager Sfx { get; }
        public RemoteConfigsStateProvider RemoteState { get; } = new();
        public RemoteConfigStorageManager Storage { get; }
        public GameBackgroundMusicConfigsController Configs { get; }
        public GameBackgroundMusicController Music { get; }
        public AppSceneLoadingEventsHandler Loading { get; } = new();
        public Run GameRun { get; } = new();

        public void Loaded() => Loading.SetLoadState(AppSceneLoadingEventsHandler.EState.LOADED);

        /// <summary>"", "Menu", "Level" or "Menu+Level": the tracks in the mix now.</summary>
        public string Playing()
        {
            // Picks the nearest of silence, one track or the sum of both. The error starts as the
            // distance from silence, so "" stays unless a combination is strictly nearer. With
            // references of 0.1 and 0.3, a level of 0.28 is 0.02 from Level and 0.12 from
            // Menu+Level, so the answer is "Level".
            var level = Loudness();
            string[] names = [Menu, Level];
            var best = "";
            var error = MathF.Abs(level);
            foreach (
                var combination in (string[][])
                    [
                        [Menu],
                        [Level],
                        [Menu, Level],
                    ]
            )
            {
                var expected = combination.Sum(name => loudness[name]);
                if (MathF.Abs(level - expected) < error)
                {
                    error = MathF.Abs(level - expected);
                    best = string.Join("+", combination);
                }
            }
            return best;
        }

        public void Dispose()
        {
            World.Dispose();
            services.Dispose();
        }

        private float Loudness()
        {
            // The last left sample: the limiter holds the first few back.
            var mix = new float[64];
            Audio.Mix(mix, 8000);
            // The 64 values are 32 pairs of left and right, so this is index 62.
            return mix[^2];
        }

        /// <summary>
        /// Equal samples in a looping clip keep the level the same whenever it is measured.
        /// </summary>
        private static Sound Constant(string name, float value) =>
            new(name, new SoundClip(name, Enumerable.Repeat(value, 8000).ToArray(), 8000))
            {
                Loop = true,
            };
    }

    [Fact]
    public void The_menu_music_plays_after_loading_gives_way_to_the_level_music_in_a_run_and_returns_after()
    {
        using var game = new Fixture();
        // A new world begins on the onboarding level, where no menu music plays; the win moves
        // progress past it.
        game.World.Win();

        game.Loaded();
        Assert.Equal(Menu, game.Playing());
        game.GameRun.Set(true);
        Assert.Equal(Level, game.Playing());
        game.GameRun.Set(false);
        Assert.Equal(Menu, game.Playing());
    }

    /// <summary>
    /// Without a run the waiting menu request is met as soon as the track arrives, so one copy
    /// plays. With a run begun in between, the request no longer counts and none plays.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_menu_track_still_being_made_when_the_menu_asks_starts_when_it_joins_unless_a_run_began(
        bool runFirst,
        int playing
    )
    {
        // The clip is all zeros and cannot be heard in the mix, so this test counts playing copies
        // instead of using Playing.
        var late = new Sound("Late", new SoundClip("Late", new float[800], 8000)) { Loop = true };
        using var game = new Fixture(
            config: new() { MenuBackgroundMusic = "Late", LevelBackgroundMusic = Level }
        );
        game.World.Win();
        game.Loaded();
        if (runFirst)
            game.GameRun.Set(true);

        game.Audio.AddLibrary(new SoundLibrary("Late music").Add(late));
        Assert.Equal(playing, game.Audio.PlayingCountOf(late));
    }

    [Fact]
    public void On_the_onboarding_level_only_the_level_music_ever_plays()
    {
        using var game = new Fixture();
        // Makes sure the test's ground holds: with no win, the current level is the onboarding
        // one.
        Assert.True(game.World.Progression.IsCurrentLevelOnboarding());

        game.Loaded();
        Assert.Equal("", game.Playing());
        game.GameRun.Set(true);
        Assert.Equal(Level, game.Playing());
        game.GameRun.Set(false);
        Assert.Equal("", game.Playing());
    }

    /// <summary>
    /// The first row allows only the menu track, so a run is silent; the second allows only the
    /// level track, so the menu is. Even while the state is Default the switches come from the
    /// remote storage, whose default layer holds them.
    /// </summary>
    [Theory]
    [InlineData(true, false, "")]
    [InlineData(false, true, Level)]
    public void Remote_switches_decide_once_remote_values_are_in_use_and_a_switch_off_stops_the_track(
        bool remoteMenu,
        bool remoteLevel,
        string inRun
    )
    {
        using var game = new Fixture(remoteMenu: remoteMenu, remoteLevel: remoteLevel);
        game.World.Win();
        game.Loaded();
        Assert.Equal(remoteMenu ? Menu : "", game.Playing());

        game.GameRun.Set(true);
        Assert.Equal(inRun, game.Playing());

        var off = new Dictionary<string, string>
        {
            ["sfx_menu_music_enabled"] = "false",
            ["sfx_level_music_enabled"] = "false",
        };
        // A layer that arrives is read only once it is the one in use: the next update stops it.
        game.Storage.SetConfigs(EStoragesState.Remote, off);
        Assert.Equal(inRun, game.Playing());
        game.RemoteState.TrySetState(EStoragesState.Remote);
        game.Storage.SetConfigs(EStoragesState.Remote, off);
        // In the first row nothing was playing by now, so it is the second row, with Level
        // playing, that shows a running track being stopped.
        Assert.Equal("", game.Playing());
    }

    [Fact]
    public void A_load_that_comes_before_progression_is_ready_throws_nothing_and_waits_for_it()
    {
        using var game = new Fixture(progressionReady: false);

        game.Loaded();
        Assert.Equal("", game.Playing());
        game.World.Start();

        // The onboarding level is the first one: the menu stays silent, and nothing threw.
        Assert.Equal("", game.Playing());
        game.World.Win();
        // The win alone is not checked as a trigger; a new load is what asks for the menu music
        // again.
        game.Loaded();
        Assert.Equal(Menu, game.Playing());
    }

    [Fact]
    public void With_sounds_switched_off_no_music_starts_and_switching_on_waits_for_the_next_trigger()
    {
        using var game = new Fixture(soundsOn: false);
        game.World.Win();
        game.Loaded();
        // The load came while sounds were off, and its request is not repeated when they come on.
        // The next trigger, the start of a run, plays Level.
        game.Sfx.SetSoundsEnabled(true);
        Assert.Equal("", game.Playing());
        game.GameRun.Set(true);
        Assert.Equal(Level, game.Playing());
    }

    [Fact]
    public void Ignoring_remote_values_keeps_the_local_switches_and_raises_no_change()
    {
        var config = new GameBackgroundMusicConfig
        {
            MenuBackgroundMusic = Menu,
            LevelBackgroundMusic = Level,
            IgnoreRemoteConfig = true,
            LevelMusicEnabled = false,
        };
        // The remote switches are the reverse of the local ones, so each result shows which side
        // decided: Menu plays though remote says off, and the run is silent though remote says on.
        using var game = new Fixture(config, remoteMenu: false, remoteLevel: true);
        var changes = 0;
        game.Configs.ConfigsChanged += () => changes++;
        game.World.Win();
        game.Loaded();
        Assert.Equal(Menu, game.Playing());
        game.GameRun.Set(true);
        Assert.Equal("", game.Playing());
        // Storing even an empty layer makes the storage raise its update, and the count of 0 shows
        // that the config controller does not pass it on.
        game.Storage.SetConfigs(EStoragesState.Remote, new Dictionary<string, string>());
        Assert.Equal(0, changes);
    }
}
