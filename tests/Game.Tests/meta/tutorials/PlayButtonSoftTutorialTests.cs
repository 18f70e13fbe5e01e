/*
 * Checks when the play button's hint turns on and off. PlayButtonSoftTutorialStarter decides this
 * from the gun's power, the level's power, the player's level and a remote limit, which the small
 * fakes here supply. The hint comes on only through RequestShowWindow, and a started run or a game
 * type too strong for the gun turns it off. Make builds and initializes the starter, and its state
 * changes are collected in one list.
 */
using _project.Game;
using _project.Levels.Power;
using _project.Loading;
using _project.Player.Actor;
using _project.Player.HealthRules;
using _project.Tutorials;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.foundation;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>The play-button hint over served remote values, a gun of a set power and two game types.</summary>
public sealed class PlayButtonSoftTutorialTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly Run run = new();
    private readonly Player player = new();
    /// <summary>
    /// The default gun power of 10 just matches the campaign level and falls well short of the
    /// sniper one, so changing the game type is enough to make the gun too weak.
    /// </summary>
    private readonly Power campaign = new(EGameType.Campaign, 10);
    private readonly Power sniper = new(EGameType.Sniper, 50);
    private readonly GameTypeController gameType = new();
    private readonly List<bool> changes = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One object serves as both the run controller and the readiness check, so Make passes it
    /// twice.
    /// </summary>
    private sealed class Run : IGameController, IMainSceneReadiness
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive { get; private set; }

        public bool IsGameReady { get; set; } = true;

        public void SetActive(bool active)
        {
            // Set before the event, so a listener that reads the property sees the new value.
            IsGameActive = active;
            GameActiveChanged?.Invoke(active);
        }
    }

    private sealed class Player : IProgressionLevels, IGameTypeGunPower
    {
        public int ProgressionLevelNumber { get; set; }

        public int Gun { get; set; } = 10;

        /// <summary>
        /// The same gun power for all game types, so a change of type alters only the level's side
        /// of the comparison.
        /// </summary>
        public int GetCurrentWeaponPower(EGameType type) => Gun;
    }

    private sealed class Power(EGameType type, int power) : ILevelPowerCalculateProvider
    {
        public EGameType GameType => type;

        public bool IsIgnorePowerRemoteConfig => false;

        public int GetCurrentLevelPower() => power;

        public int GetLevelPower(int levelNumber) => power;

        public void SetLevelPowerConfig(string? json) { }
    }

    /// <summary>
    /// The remote limit is served as a stored integer under the key the controller reads. The game
    /// type is set to Campaign before the starter exists, and the list is attached after
    /// Initialize, so it records only later changes.
    /// </summary>
    private PlayButtonSoftTutorialStarter Make(int disableFromLevel = 5)
    {
        var states = new RemoteConfigsStateProvider();
        var feat = new RemoteConfigStorageManager(
            SoftTutorialsConfigsController.RemoteConfigsKeys.Id,
            new RemoteConfigsStorage
            {
                IntElements =
                [
                    new IntElement(
                        SoftTutorialsConfigsController
                            .RemoteConfigsKeys
                            .PlaySoftTutorialDisableFromLevel,
                        disableFromLevel
                    ),
                ],
            },
            states
        );
        var configs = new SoftTutorialsConfigsController(
            feat,
            states,
            new PlayButtonSoftTutorialStarterConfig(),
            player
        );
        var levels = new LevelPowerCalculateService([campaign, sniper], gameType);
        levels.Initialize();
        gameType.SetCurrentGameType(EGameType.Campaign);
        var starter = new PlayButtonSoftTutorialStarter(
            configs,
            run,
            run,
            gameType,
            player,
            levels
        );
        starter.Initialize();
        starter.TutorialActiveStateChanged += changes.Add;
        return starter;
    }

    /// <summary>
    /// The request must call its completion exactly once, and before returning, whether or not the
    /// hint is shown. Otherwise whoever waits on it would hang or go on twice.
    /// </summary>
    private static bool Request(PlayButtonSoftTutorialStarter starter)
    {
        var completed = 0;
        starter.RequestShowWindow(() => completed++, "");
        Assert.Equal(1, completed);
        return starter.IsTutorialActive;
    }

    /// <summary>
    /// The gun may equal the level's power of 10 but not fall below it. The player's level must be
    /// under the limit, so 4 of 5 shows the hint and 5 of 5 does not, and a limit of 0 turns it off
    /// even at level 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 5, true)]
    [InlineData(11, 4, 5, true)]
    [InlineData(9, 0, 5, false)]
    [InlineData(10, 5, 5, false)]
    [InlineData(10, 0, 0, false)]
    public void The_hint_shows_at_a_request_only_for_a_gun_a_match_for_the_level_below_the_remote_limit(
        int gun,
        int playerLevel,
        int disableFromLevel,
        bool shows
    )
    {
        player.Gun = gun;
        player.ProgressionLevelNumber = playerLevel;
        var starter = Make(disableFromLevel);

        Assert.Equal(shows, Request(starter));
    }

    [Fact]
    public void A_run_puts_the_hint_away_until_the_next_request_and_a_stronger_game_type_turns_it_off()
    {
        var starter = Make();
        Assert.False(starter.IsTutorialActive);
        Assert.True(Request(starter));

        run.SetActive(true);
        Assert.False(starter.IsTutorialActive);
        // Neither the end of the run nor a return to a game type the gun can handle brings the
        // hint back; only a new request does.
        run.SetActive(false);
        gameType.SetCurrentGameType(EGameType.Sniper);
        gameType.SetCurrentGameType(EGameType.Campaign);
        Assert.False(starter.IsTutorialActive);

        Assert.True(Request(starter));
        // A request while the hint is already on leaves it on and raises no event, so the list
        // below has four entries and not five.
        Assert.True(Request(starter));
        gameType.SetCurrentGameType(EGameType.Sniper);
        Assert.False(starter.IsTutorialActive);
        Assert.Equal([true, false, true, false], changes);
    }

    [Fact]
    public void Before_the_game_is_ready_a_request_completes_and_changes_nothing()
    {
        // Set before the starter is made, so the request meets a game that is not ready.
        run.IsGameReady = false;
        var starter = Make();

        Assert.False(Request(starter));
        Assert.Empty(changes);
    }

    [Fact]
    public void The_play_button_shows_its_hint_exactly_while_the_tutorial_is_on()
    {
        var starter = Make();
        var button = new SceneObject("Play");
        var hint = new SceneObject("Hint");
        hint.Transform.SetParent(button.Transform);
        var animator = new UIPlayButtonAnimator { TutorialContainer = hint };
        // The animator gets its starter before it is added to the button. After one frame the hint
        // is hidden, as the tutorial is still off.
        animator.Construct(starter);
        button.Add(animator);
        host.RunFrames(1);
        Assert.False(hint.ActiveSelf);

        // No frames run from here on, so the hint must follow the starter's change within the same
        // call.
        Request(starter);
        Assert.True(hint.ActiveSelf);
        run.SetActive(true);
        Assert.False(hint.ActiveSelf);
    }
}
