/*
 * Puts together a playable level of one segment and one checkpoint in the current runtime, around
 * a dependency container wired much as the game's scene is. The constructor registers the zombies
 * and the level plan, has Make build and initialize the container, and registers the actor last.
 * Callers then reach the parts through properties that resolve from Scene. The run starts switched
 * off; Run.SetActive turns it on, and IsReadyToShoot tells when a shot can be fired.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Explosions;
using _project.Enemies;
using _project.Enemies.Hover;
using _project.Enemies.Materials;
using _project.Game;
using _project.Game.SlowMotion;
using _project.Levels.Authoring;
using _project.Levels.Configs;
using _project.Levels.Installers;
using _project.Levels.Power;
using _project.Levels.Segments;
using _project.Levels.Strategies;
using _project.Player.Actor;
using _project.Player.Feedback;
using _project.Player.HealthRules;
using _project.Player.Input;
using _project.Player.Shooting;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Projectiles;
using Cordon.Content.Enemies;
using Cordon.Content.Scenes;
using Cordon.Content.Tuning;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.RemoteConfigs;
using Tarvibase.Sounds;
using Tarvik.Lifecycle;
using Tarvik.Routines;
using Tarvik.TimeScale;
using BulletCamTuning = Cordon.Content.Scenes.Main.BulletCam;
using ELevelType = _project.Player.Actor.ELevelType;

namespace Cordon.Stages;

/// <summary>
/// A sniper level of one checkpoint with real zombies standing down the range from the fire
/// point, the real actor with the gun it is given, and the main scene's bullet cam and hover
/// detector over the real segments and damage model. Only the HUD, the effects and the run's
/// switch come from outside: a test records them, a picture leaves them plain.
/// </summary>
public sealed class SniperRange
{
    /// <summary>
    /// The spawner is given this key in Make and the constructor registers the actor under it, so
    /// both must keep using the same one.
    /// </summary>
    public static readonly AssetReference<Template> ActorKey = new("Actor");

    /// <summary>Builds the range in the calling thread's runtime, with the zombies' kinds registered.</summary>
    public SniperRange(Options options)
    {
        var runtime = Runtime.Current;
        // The kinds are registered before the plan below asks ZombieCatalogue for their configs.
        ZombieCatalogue.Register(runtime);
        var level = new LevelPlan
        {
            Id = options.LevelId,
            Segments =
            [
                new SegmentPlan
                {
                    Checkpoints =
                    [
                        new CheckpointPlan
                        {
                            // The fire point is the origin, so a zombie's At also reads as its
                            // offset from the shooter: (0, 0, 60) stands 60 units down the range.
                            FirePoint = Vector3.Zero,
                            ActivationDelay = 0.1f,
                            CompleteDelay = 0.1f,
                            Placed =
                            [
                                .. options.Zombies.Select(z => new PlacedZombie(
                                    ZombieCatalogue.ConfigOf(z.Kind),
                                    z.At
                                )),
                            ],
                        },
                    ],
                    Ground = new Vector2(30f, 120f),
                },
            ],
        };
        var catalogue = AssetCatalogue.Of(runtime);
        // The plan is in the catalogue before Make passes its segment references to the level
        // config.
        level.Register(catalogue);
        Scene = Make(level, options);
        // This comes after Make has initialized the container, so nothing created there may load
        // the actor yet. The factory hands out the template from the options whenever it is asked.
        catalogue.Register(ActorKey.Key, () => options.Actor);
    }

    public Container Scene { get; }

    /// <summary>
    /// Made before the constructor's body runs, because Make binds this very instance; what a
    /// caller switches here is what the game's classes see as their IGameController.
    /// </summary>
    public RunSwitch Run { get; } = new();

    /// <summary>
    /// Resolved from Scene at each read, like the properties below, so the range keeps no second
    /// reference that could differ from the container's.
    /// </summary>
    public LevelsSegmentsController Levels => Scene.Resolve<LevelsSegmentsController>();

    public SlowMotionPlayer BulletCam => Scene.Resolve<SlowMotionPlayer>();

    public EnemiesHoverDetector Hover => Scene.Resolve<EnemiesHoverDetector>();

    public DamageApplier Damage => Scene.Resolve<DamageApplier>();

    public PlayerSpawner Spawner => Scene.Resolve<PlayerSpawner>();

    /// <summary>
    /// Null as long as the level has no current segment.
    /// </summary>
    public Checkpoint? Checkpoint => Levels.CurrentLevelSegment?.CurrentCheckpoint;

    /// <summary>
    /// Needs both an active checkpoint and a weapon that can shoot. A missing checkpoint, actor or
    /// gun gives false rather than an exception, so it can be asked in any frame.
    /// </summary>
    public bool IsReadyToShoot =>
        Checkpoint is { IsActive: true } && Spawner.Actor?.Gun is Weapon { CanShoot: true };

    /// <summary>What the range is made of besides its own world.</summary>
    public sealed record Options
    {
        /// <summary>
        /// Placed in the checkpoint in the order given, one zombie for each entry.
        /// </summary>
        public required IReadOnlyList<(EDedidiId Kind, Vector3 At)> Zombies { get; init; }

        /// <summary>
        /// The only gun in the scene's GunsConfig.
        /// </summary>
        public required WeaponConfig Gun { get; init; }

        /// <summary>The arms actor, holding <see cref="Gun"/>; the range's spawner makes it.</summary>
        public required Template Actor { get; init; }

        public required IWeaponButtons Buttons { get; init; }

        public required IShootingHint ShootingHint { get; init; }

        public required ISniperView SniperView { get; init; }

        public required IEffectsSpawner Effects { get; init; }

        /// <summary>
        /// Serves as the id of the plan, of the level config and of the campaign funnel's only
        /// entry, which keeps the three in agreement.
        /// </summary>
        public string LevelId { get; init; } = "Range";

        /// <summary>
        /// Goes into the level config only; the layout of the range stays the same for another
        /// type.
        /// </summary>
        public ELevelType LevelType { get; init; } = ELevelType.Sniper;

        public bool IsTutorial { get; init; }
    }

    /// <summary>Whether a run is on; the run itself lies outside the range.</summary>
    public sealed class RunSwitch : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive { get; private set; }

        public void SetActive(bool isActive)
        {
            // Set before the event is raised, so a handler that reads IsGameActive finds the new
            // value. The event goes out on every call, even when the value has not changed:
            // SetActive(true) twice raises it twice.
            IsGameActive = isActive;
            GameActiveChanged?.Invoke(isActive);
        }
    }

    /// <summary>
    /// Makes the scene objects first, then the configs, then binds and installs everything, and
    /// only then initializes. A new binding belongs before Initialize, since objects are created
    /// from there on.
    /// </summary>
    private Container Make(LevelPlan level, Options options)
    {
        _ = UISystem.Of(Runtime.Current);
        var canvas = RectTransform.Create("Hud");
        canvas.Add(new Canvas());
        var panel = RectTransform.Create("TouchPanel", canvas.Transform);
        ((RectTransform)panel.Transform).Stretch();
        // Wholly transparent, so the picture is not tinted, while the stretched panel still has a
        // graphic for touches to land on.
        panel.Add(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        var input = panel.Add(new UIPlayerInputView());
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var lifecycle = new SceneObject("Lifecycle").Add(new LifecycleEventsHandler());
        var states = new RemoteConfigsStateProvider();
        // The id and the checkpoint count come from the plan, so the config cannot drift from the
        // level that is built.
        var config = new LevelConfig
        {
            Id = level.Id,
            LevelType = options.LevelType,
            IsTutorial = options.IsTutorial,
            CheckpointsCount = level.CheckpointsCount,
            Segments = level.SegmentReferences(),
        };
        // One location whose campaign funnel holds this level alone, so the campaign has no other
        // level to choose.
        var location = new LocationConfig
        {
            Id = "Location",
            LevelsFunnels =
            [
                new GameTypeLevelsFunnelData(EGameType.Campaign)
                {
                    LevelsFunnel = new([config.Id]),
                },
            ],
        };

        var c = new Container();
        // One runner is bound under both its class and its interface, so all routines run on the
        // same object whichever type is asked for.
        c.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        c.Bind<IRoutinesRunner>().FromInstance(runner).AsSingle();
        c.Bind<LifecycleEventsHandler>().FromInstance(lifecycle).AsSingle();
        c.BindInterfacesAndSelfTo<RunSwitch>().FromInstance(Run).AsSingle();
        c.Bind<GlobalTimeScaleManager>().AsSingle();
        c.Bind<UIPlayerInputView>().FromInstance(input).AsSingle();
        c.Bind<PlayerInputModel>().AsSingle().WithArguments(new PlayerInputConfig());
        // NonLazy has it created at Initialize, without waiting for another class to ask for it.
        c.BindInterfacesAndSelfTo<PlayerInput>().AsSingle().NonLazy();
        c.Bind<IWeaponButtons>().FromInstance(options.Buttons).AsSingle();
        c.Bind<IShootingHint>().FromInstance(options.ShootingHint).AsSingle();
        c.Bind<ISniperView>().FromInstance(options.SniperView).AsSingle();
        c.Bind<IEffectsSpawner>().FromInstance(options.Effects).AsSingle();
        c.Bind<HitEffectsPlayer>().AsSingle();
        c.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        // A multiplier of one leaves health as configured: 100 stays 100.
        c.Bind<IEnemyHealthPowerMultiplier>().FromInstance(new Unscaled()).AsSingle();
        c.BindInterfacesAndSelfTo<ExplosionsSystem>().AsSingle().NonLazy();
        c.Bind<GunsConfig>().FromInstance(new GunsConfig { Configs = [options.Gun] }).AsSingle();
        c.Install(new ProjectileFactoryInstaller());
        c.Bind<RemoteConfigsStateProvider>().FromInstance(states).AsSingle();
        // These managers are bound by id, each over a fresh storage with no values put in. The two
        // after the loop take theirs from RemoteDefaults instead; all share the same state
        // provider.
        foreach (var consumer in new[] { "levels", "feat", "effects_decals" })
            c.Bind<RemoteConfigStorageManager>()
                .WithId(consumer)
                .FromInstance(
                    new RemoteConfigStorageManager(consumer, new RemoteConfigsStorage(), states)
                );
        // Bound without an id, for classes that ask for the plain type; the "feat" manager in the
        // loop is reached only by its id.
        c.Bind<RemoteConfigStorageManager>().FromInstance(Storage("feat", states)).AsSingle();
        c.Bind<RemoteConfigStorageManager>()
            .WithId(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id)
            .FromInstance(Storage(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id, states))
            .AsSingle();
        c.Bind<PlayerEffectsRemoteConfig>().AsSingle();
        c.Bind<PlayerDamageableConfig>().FromInstance(new PlayerDamageableConfig()).AsSingle();
        c.Bind<PlayerDamageableConfigsController>().AsSingle();
        // ActorKey is passed as a constructor argument, which is how the spawner learns which
        // template to make.
        c.BindInterfacesAndSelfTo<PlayerSpawner>().AsSingle().WithArguments(ActorKey);
        // Both the first round of locations and the repeat round lead to the same single location.
        c.Install(
            new LevelsConfigsScriptableInstaller(
                new() { Locations = [location] },
                new() { Levels = [config] },
                new()
                {
                    LocationsFunnels = new() { FunnelData = new([location]) },
                    RepeatLocationsFunnels = new() { FunnelData = new([location]) },
                }
            )
        );
        c.Install(new GameTypeModuleInstaller(new GameTypeSetterConfig()));
        c.Install(
            new LevelsMonoInstaller(
                new()
                {
                    ModulesInstallers =
                    [
                        new CampaignLevelsModuleInstaller(new CampaignLevelsStrategyConfig()),
                        new LevelRewardsModuleInstaller(new LevelRewardsConfig()),
                        new LevelPowersModuleInstaller(),
                    ],
                }
            )
        );
        c.Install(new LevelsSegmentsInstaller(new()));
        c.Install(new SoundsMonoInstaller(MainScene.UISounds));
        c.Install(new DedidisRendererToolMonoInstaller());
        // The enemies come from the same installers and attacks as the main scene's, so a change
        // there reaches this range too.
        foreach (var installer in EnemyParts.Installers())
            c.Install(installer);
        foreach (var installer in Content.Scenes.Main.Enemies.Installers())
            c.Install(installer);
        c.Install(Content.Scenes.Main.Enemies.Attacks());
        // The bullet cam and the hover detector take the main scene's tuning rather than numbers
        // of their own.
        c.Install(new SlowMotionInstaller(BulletCamTuning.SlowMotion));
        c.Install(new HoverDetectorScriptableInstaller(BulletCamTuning.Hover));
        c.Initialize();
        // Must follow Initialize, as it resolves from the finished container. The type has to
        // match the funnel's EGameType.Campaign above, or the level would not be found under it.
        c.Resolve<GameTypeController>().SetCurrentGameType(EGameType.Campaign);
        return c;
    }

    /// <summary>
    /// The same id names the manager and picks its defaults, so the two cannot be mismatched.
    /// </summary>
    private static RemoteConfigStorageManager Storage(
        string id,
        RemoteConfigsStateProvider states
    ) => new(id, RemoteDefaults.Consumer(id).Default, states);

    private sealed class Unscaled : IEnemyHealthPowerMultiplier
    {
        public float GetCurrentPowerMultiplier() => 1f;
    }
}
