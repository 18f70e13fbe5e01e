/*
 * Puts the game's own level installers into one container so that tests can play through levels
 * without a scene. The constructor builds two remote storages, binds them together with the fake
 * guns and the fake run, installs the configs, the game type module and the level modules, and
 * initializes the container last. Whatever the constructor reads has to be changed in its
 * callback. After that a test calls Start, Win, Run.Play and ReturnToMenu, which act on services
 * resolved from the container, and reads the outcome from the same services.
 */
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Installers;
using _project.Levels.Power;
using _project.Levels.Progression;
using _project.Levels.Strategies;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.Levels;

/// <summary>
/// The levels binding over a small world: one location of three campaign, three raid and two
/// sniper levels, the raid open from player level 2 and the sniper from 4. Only the guns'
/// power, another subsystem's, is faked.
/// </summary>
internal sealed class LevelsWorld : IDisposable
{
    /// <summary>
    /// Used in the raid's config and also by tests as the number of campaign wins that opens the
    /// raid.
    /// </summary>
    public const int RaidUnlock = 2;
    public const int SniperUnlock = 4;

    /// <summary>
    /// The callback runs after the property initializers and before anything is read, so it may set
    /// AutoSwitch, SetterConfig or Maps. LevelsStorage is still null and the container still empty
    /// at that point.
    /// </summary>
    public LevelsWorld(Action<LevelsWorld>? beforeStart = null, string remoteLevelsPower = "")
    {
        beforeStart?.Invoke(this);
        State.SetMaxState(EStoragesState.Remote);
        // Kept in a property so that a test can push another remote table after the world is
        // built.
        LevelsStorage = new RemoteConfigStorageManager(
            LevelsSystemRemoteConfigs.RemoteConfigsKeys.Id,
            new RemoteConfigsStorage
            {
                StringElements =
                [
                    new StringElement("levels_campaign_levels_power", remoteLevelsPower),
                    new StringElement("levels_campaign_levels_reward", ""),
                ],
            },
            State
        );
        // AutoSwitch is copied into the element here, so a later change to the property does not
        // reach the storage.
        var feat = new RemoteConfigStorageManager(
            GameTypeSetterConfigsController.RemoteConfigsKeys.Id,
            new RemoteConfigsStorage
            {
                BoolElements =
                [
                    new BoolElement(
                        GameTypeSetterConfigsController
                            .RemoteConfigsKeys
                            .AutoSwitchSniperCampaignModesEnabled,
                        AutoSwitch
                    ),
                ],
            },
            State
        );
        Container.BindInstance(State);
        // Both storages have the same type, so each is bound under its own id to keep them apart.
        Container
            .BindInstance(LevelsStorage)
            .WithId(LevelsSystemRemoteConfigs.RemoteConfigsKeys.Id);
        Container.BindInstance(feat).WithId(GameTypeSetterConfigsController.RemoteConfigsKeys.Id);
        Container.BindInterfacesTo<FakeGuns>().FromInstance(Guns);
        Container.BindInstance<IGameController>(Run);
        // One location serves as the whole catalogue, the main funnel and the repeat funnel. Once
        // its campaign is finished the location index goes up to 1, and the repeat funnel gives
        // the same location again.
        var location = Location();
        Container.Install(
            new LevelsConfigsScriptableInstaller(
                new() { Locations = [location] },
                new()
                {
                    Levels = [.. location.LevelsFunnels.SelectMany(f => f.Levels).Select(Level)],
                },
                new()
                {
                    LocationsFunnels = new() { FunnelData = new([location]) },
                    RepeatLocationsFunnels = new() { FunnelData = new([location]) },
                }
            )
        );
        // This is the local setting, separate from the remote flag above, so a test can make the
        // two disagree.
        Container.Install(new GameTypeModuleInstaller(SetterConfig));
        Container.Install(
            new LevelsMonoInstaller(
                new()
                {
                    LocationMapConfigsContainer = Maps,
                    ModulesInstallers =
                    [
                        new CampaignLevelsModuleInstaller(Campaign),
                        new RaidLevelsModuleInstaller(Raid),
                        new SniperLevelsModuleInstaller(Sniper),
                        new LevelRewardsModuleInstaller(new LevelRewardsConfig()),
                        new LevelPowersModuleInstaller(),
                    ],
                }
            )
        );
        // Comes last because initializing needs the bindings of all the installers above.
        Container.Initialize();
    }

    public RemoteConfigsStateProvider State { get; } = new();

    public RemoteConfigStorageManager LevelsStorage { get; }

    public Container Container { get; } = new();

    public FakeGuns Guns { get; } = new();

    public FakeRun Run { get; } = new();

    public bool AutoSwitch { get; set; }

    /// <summary>The location's map, for the screens that draw it; none unless a test gives one.</summary>
    public LocationMapConfigsContainer Maps { get; set; } = new();

    public GameTypeSetterConfig SetterConfig { get; set; } = new();

    /// <summary>
    /// Power is 100 for levels 0 to 4, 150 for 5 to 9 and 220 from 10 on. A win pays 75 for levels
    /// 0 and 1 and 100 from level 2, and a loss pays half of that.
    /// </summary>
    public CampaignLevelsStrategyConfig Campaign { get; } =
        new()
        {
            LevelPowerConfig = new()
            {
                IgnoreRemoteConfigInEditor = false,
                LevelPowers = [new(0, 100), new(5, 150), new(10, 220)],
            },
            LevelRewardConfig = new()
            {
                IgnoreRemoteConfigInEditor = false,
                LoseMultiplier = 0.5f,
                LevelRewards = [new(0, 75), new(2, 100)],
            },
        };

    /// <summary>
    /// The raid has no tables of its own: its power is 1.25 of the best weapon power, and its
    /// rewards are half of the campaign's.
    /// </summary>
    public RaidLevelsStrategyConfig Raid { get; } =
        new()
        {
            UnlockLevelNumber = RaidUnlock,
            LevelPowerConfig = new() { LevelPowerMultiplier = 1.25f },
            LevelRewardConfig = new() { LevelRewardMultiplier = 0.5f },
        };

    /// <summary>
    /// A single step at 0 gives every level the same power of 300 and reward of 40.
    /// </summary>
    public SniperLevelsStrategyConfig Sniper { get; } =
        new()
        {
            UnlockLevelNumber = SniperUnlock,
            LevelPowerConfig = new() { LevelPowers = [new(0, 300)] },
            LevelRewardConfig = new() { LevelRewards = [new(0, 40)] },
        };

    public ProgressionLevelsSystem Progression => Container.Resolve<ProgressionLevelsSystem>();

    public GameTypeController GameType => Container.Resolve<GameTypeController>();

    public LocationsController Locations => Container.Resolve<LocationsController>();

    public T Resolve<T>() => Container.Resolve<T>();

    /// <summary>
    /// Kept out of the constructor so that a test can work on the built world before the first game
    /// type is chosen.
    /// </summary>
    public void Start() => Resolve<GameTypeInitializer>().InitializeGameType();

    /// <summary>Wins the current level of the current game type <paramref name="count"/> times.</summary>
    public void Win(int count = 1)
    {
        // Moves the progression on without raising the run's events, so wins alone do not count as
        // a run; a test that needs one calls Run.Play.
        for (var i = 0; i < count; i++)
            Progression.IncrementCurrentLevelNumbers();
    }

    /// <summary>The main menu's queue visiting the level steps, in the queue's order.</summary>
    public void ReturnToMenu()
    {
        // The location has to move on first, so that the setter chooses a game type for the new
        // location and not for the finished one.
        Resolve<LocationNumberIncrementer>().RequestShowWindow(() => { }, "");
        Resolve<GameTypeSetter>().RequestShowWindow(() => { }, "");
    }

    public void Dispose() => Container.Dispose();

    private static LocationConfig Location() =>
        new()
        {
            Id = "Location_Test",
            LevelsFunnels =
            [
                new(EGameType.Campaign)
                {
                    LevelsFunnel = new(["C0", "C1", "C2"]),
                    MapPosition = new(0.5f, 0.3f),
                },
                new(EGameType.Raid)
                {
                    LevelsFunnel = new(["R0", "R1", "R2"]),
                    MapPosition = new(0.2f, 0.7f),
                },
                new(EGameType.Sniper)
                {
                    LevelsFunnel = new(["S0", "S1"]),
                    MapPosition = new(0.8f, 0.7f),
                },
            ],
        };

    /// <summary>
    /// The type comes from the first letter of the id: "R1" is a raid level, "S0" a sniper level,
    /// and "C0" falls to None. An id must not be empty.
    /// </summary>
    private static LevelConfig Level(string id) =>
        new()
        {
            Id = id,
            LevelType = id[0] switch
            {
                'R' => ELevelType.Raid,
                'S' => ELevelType.Sniper,
                _ => ELevelType.None,
            },
        };

    /// <summary>A run's start and end, which the menu's choice of game type listens to.</summary>
    internal sealed class FakeRun : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive { get; private set; }

        /// <summary>
        /// The flag is set before each event, so a listener that reads IsGameActive sees the same
        /// value as the event's argument. The run is already over when this returns.
        /// </summary>
        public void Play()
        {
            IsGameActive = true;
            GameActiveChanged?.Invoke(true);
            IsGameActive = false;
            GameActiveChanged?.Invoke(false);
        }
    }

    /// <summary>The guns' answers, set by each test.</summary>
    internal sealed class FakeGuns : IPlayerWeaponPower
    {
        public Dictionary<EGameType, int> MaxPower { get; } = [];

        public HashSet<EGameType> Affordable { get; } = [];

        /// <summary>
        /// A game type that the test has not set counts as power 0.
        /// </summary>
        public int GetCurrentAvailableMaxWeaponPower(EGameType gameType) =>
            MaxPower.GetValueOrDefault(gameType);

        /// <summary>
        /// The game type alone decides; the required power, location and balance are ignored, so a
        /// test controls the answer through the set.
        /// </summary>
        public bool TryGetAnyReadyAffordableWeapon(
            EGameType gameType,
            int requiredPower,
            int locationNumber,
            float currentBalance
        ) => Affordable.Contains(gameType);
    }
}
