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
using _project.Pools;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Projectiles;
using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Content.Scenes;
using Cordon.Content.Scenes.Main;
using Cordon.Content.Tuning;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Player.Actor;
using Cordon.Game.Tests.Player.DamageModel;
using Tarvibase.RemoteConfigs;
using Tarvibase.Sounds;
using Tarvik.Lifecycle;
using Tarvik.Routines;
using Tarvik.TimeScale;
using ELevelType = _project.Player.Actor.ELevelType;

namespace Cordon.Game.Tests.LevelRun.SlowMotion;

/// <summary>
/// A sniper level of one checkpoint with real zombies standing in front of the fire point, the
/// real actor holding the real hunting rifle, and the main scene's bullet cam and hover detector
/// over the real segments and damage model. Only the HUD and the run's switch are plain fixtures.
/// </summary>
internal sealed class BulletCamStage : IDisposable
{
    private static readonly AssetReference<Template> ActorKey = new("Actor");

    public BulletCamStage(
        IReadOnlyList<(EDedidiId Kind, Vector3 At)> zombies,
        ELevelType levelType = ELevelType.Sniper
    )
    {
        var design = GunCatalogue.HuntingRifle;
        var meshes = ActorStage.Meshes(design);
        foreach (var (kind, _) in zombies)
            ZombieCatalogue.Meshes(kind).Wait();
        Host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Assemblies = [typeof(_project.GameAssembly).Assembly, typeof(ZombieKinds).Assembly],
            }
        );
        Host.Runtime.Layers.Name(ActorTemplate.HeldLayer, ActorTemplate.HeldLayerName);
        ZombieCatalogue.Register(Host.Runtime);
        var level = new LevelPlan
        {
            Id = "Rooftop",
            Segments =
            [
                new SegmentPlan
                {
                    Checkpoints =
                    [
                        new CheckpointPlan
                        {
                            FirePoint = Vector3.Zero,
                            ActivationDelay = 0.1f,
                            CompleteDelay = 0.1f,
                            Placed =
                            [
                                .. zombies.Select(z => new PlacedZombie(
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
        var catalogue = AssetCatalogue.Of(Host.Runtime);
        level.Register(catalogue);
        Gun = GunConfigs.Configure(design);
        Scene = Make(level, levelType, Gun);
        var actorTemplate = ActorTemplate.Create(_ => new HeldGuns.Installer(
            HeldGunTemplate.Create(meshes, Gun, ActorTemplate.HeldLayer)
        ));
        catalogue.Register(ActorKey.Key, () => actorTemplate);
    }

    public HeadlessHost Host { get; }

    public Container Scene { get; }

    public WeaponConfig Gun { get; }

    public FakeHud Hud { get; } = new();

    public RunSwitch Run { get; } = new();

    public LevelsSegmentsController Levels => Scene.Resolve<LevelsSegmentsController>();

    public SlowMotionPlayer BulletCam => Scene.Resolve<SlowMotionPlayer>();

    public EnemiesHoverDetector Hover => Scene.Resolve<EnemiesHoverDetector>();

    public PlayerSpawner Spawner => Scene.Resolve<PlayerSpawner>();

    public ArmsActor Actor => Spawner.Actor!;

    public Weapon HeldGun => (Weapon)Actor.Gun!;

    public Checkpoint Checkpoint => Levels.CurrentLevelSegment!.CurrentCheckpoint!;

    /// <summary>As a run starts: the actor first, then the level, its segment on and the run active.</summary>
    public void Start()
    {
        Spawner.SpawnActor();
        Assert.True(Host.RunUntil(() => Spawner.Actor is not null, 600), "no actor came");
        Levels.LoadCurrentLevel();
        Assert.True(
            Host.RunUntil(() => Levels.CurrentLevelSegment?.IsInitialized == true, 600),
            "the level never loaded"
        );
        Levels.CurrentLevelSegment!.Activate();
        Run.SetActive(true);
        Assert.True(
            Host.RunUntil(() => Checkpoint.IsActive && Actor.Gun is Weapon { CanShoot: true }, 600),
            string.Join(" | ", Host.Logged.Entries.Select(e => e.Message))
        );
        Host.RunFrames(30);
    }

    /// <summary>A finger down in the middle, held past the minimum, lifted: a sniper's shot.</summary>
    public void Shoot()
    {
        var input = InputState.Of(Host.Runtime);
        var middle = new Vector2(960f, 540f);
        input.PointerDown(0, middle);
        Host.RunFrames(20);
        input.PointerUp(0, middle);
        Host.RunFrames(1);
    }

    /// <summary>Shot after shot, each as soon as the bolt allows, until one plays the bullet cam.</summary>
    public int ShootUntilTheBulletCamPlays(int most = 5)
    {
        for (var shots = 1; shots <= most; shots++)
        {
            Assert.True(Host.RunUntil(() => HeldGun.CanShoot, 600), "the rifle never cycled");
            Shoot();
            if (BulletCam.IsPlaying)
                return shots;
        }
        return -1;
    }

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    public void Dispose()
    {
        Scene.Dispose();
        Host.Dispose();
    }

    private Container Make(LevelPlan level, ELevelType levelType, WeaponConfig gun)
    {
        _ = UISystem.Of(Host.Runtime);
        var canvas = RectTransform.Create("Hud");
        canvas.Add(new Canvas());
        var panel = RectTransform.Create("TouchPanel", canvas.Transform);
        ((RectTransform)panel.Transform).Stretch();
        panel.Add(new Image());
        var input = panel.Add(new UIPlayerInputView());
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var lifecycle = new SceneObject("Lifecycle").Add(new LifecycleEventsHandler());
        var states = new RemoteConfigsStateProvider();
        var config = new LevelConfig
        {
            Id = level.Id,
            LevelType = levelType,
            CheckpointsCount = level.CheckpointsCount,
            Segments = level.SegmentReferences(),
        };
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
        c.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        c.Bind<IRoutinesRunner>().FromInstance(runner).AsSingle();
        c.Bind<LifecycleEventsHandler>().FromInstance(lifecycle).AsSingle();
        c.BindInterfacesAndSelfTo<RunSwitch>().FromInstance(Run).AsSingle();
        c.Bind<GlobalTimeScaleManager>().AsSingle();
        c.Bind<UIPlayerInputView>().FromInstance(input).AsSingle();
        c.Bind<PlayerInputModel>().AsSingle().WithArguments(new PlayerInputConfig());
        c.BindInterfacesAndSelfTo<PlayerInput>().AsSingle().NonLazy();
        c.Bind(typeof(FakeHud), typeof(IWeaponButtons), typeof(IShootingHint), typeof(ISniperView))
            .FromInstance(Hud)
            .AsSingle();
        c.Bind<IEffectsSpawner>().FromInstance(new DamageWorld.RecordedEffects()).AsSingle();
        c.Bind<HitEffectsPlayer>().AsSingle();
        c.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        c.Bind<IEnemyHealthPowerMultiplier>().FromInstance(new Flat()).AsSingle();
        c.BindInterfacesAndSelfTo<ExplosionsSystem>().AsSingle().NonLazy();
        c.Bind<GunsConfig>().FromInstance(new GunsConfig { Configs = [gun] }).AsSingle();
        c.Install(new ProjectileFactoryInstaller());
        c.Bind<RemoteConfigsStateProvider>().FromInstance(states).AsSingle();
        foreach (var consumer in new[] { "levels", "feat", "effects_decals" })
            c.Bind<RemoteConfigStorageManager>()
                .WithId(consumer)
                .FromInstance(
                    new RemoteConfigStorageManager(consumer, new RemoteConfigsStorage(), states)
                );
        c.Bind<RemoteConfigStorageManager>().FromInstance(Storage("feat", states)).AsSingle();
        c.Bind<RemoteConfigStorageManager>()
            .WithId(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id)
            .FromInstance(Storage(PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id, states))
            .AsSingle();
        c.Bind<PlayerEffectsRemoteConfig>().AsSingle();
        c.Bind<PlayerDamageableConfig>().FromInstance(new PlayerDamageableConfig()).AsSingle();
        c.Bind<PlayerDamageableConfigsController>().AsSingle();
        c.BindInterfacesAndSelfTo<PlayerSpawner>().AsSingle().WithArguments(ActorKey);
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
        foreach (var installer in EnemyParts.Installers())
            c.Install(installer);
        foreach (var installer in Content.Scenes.Main.Enemies.Installers())
            c.Install(installer);
        c.Install(Content.Scenes.Main.Enemies.Attacks());
        c.Install(new SlowMotionInstaller(Content.Scenes.Main.BulletCam.SlowMotion));
        c.Install(new HoverDetectorScriptableInstaller(Content.Scenes.Main.BulletCam.Hover));
        c.Initialize();
        c.Resolve<GameTypeController>().SetCurrentGameType(EGameType.Campaign);
        return c;
    }

    private static RemoteConfigStorageManager Storage(
        string id,
        RemoteConfigsStateProvider states
    ) => new(id, RemoteDefaults.Consumer(id).Default, states);

    /// <summary>Whether a run is on; the run itself lies outside the bullet cam's world.</summary>
    public sealed class RunSwitch : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive { get; private set; }

        public void SetActive(bool isActive)
        {
            IsGameActive = isActive;
            GameActiveChanged?.Invoke(isActive);
        }
    }

    private sealed class Flat : IEnemyHealthPowerMultiplier
    {
        public float GetCurrentPowerMultiplier() => 1f;
    }
}
