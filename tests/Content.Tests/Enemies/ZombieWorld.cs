/*
 * Builds the part of the game that zombies need on a headless host and gives tests short ways to
 * drive it. The constructor makes the host, then Make registers assets, binds services and
 * installers into one container, lets the caller add more, and initialises it. After that tests
 * spawn zombies, build segments, shoot and run frames, all against that same container and host.
 * Nothing moves unless frames are run, and disposing the world disposes the host.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Enemies;
using _project.Enemies.Decals;
using _project.Enemies.Materials;
using _project.Game;
using _project.Levels.Authoring;
using _project.Levels.Configs;
using _project.Levels.Installers;
using _project.Levels.Power;
using _project.Levels.Segments;
using _project.Levels.Strategies;
using _project.Player.Actor;
using Cordon.Content.Enemies;
using Cordon.Content.Scenes;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Tarvibase.RemoteConfigs;
using Tarvibase.Sounds;
using Tarvik.DevicePower;
using Tarvik.Routines;

namespace Cordon.Content.Tests.Enemies;

using Damage = _project.Damage.Damage;

/// <summary>
/// The main scene's part that zombies live in, on a headless host: the zombie factory over the
/// real templates, limb pools, the damage applier, the strike scheduler and level segments, with
/// a run that is on until told otherwise.
/// </summary>
internal sealed class ZombieWorld : IDisposable
{
    public ZombieWorld(params LevelPlan[] levels)
        : this(null, levels) { }

    /// <param name="extra">More of the main scene, bound before the world initialises.</param>
    public ZombieWorld(Action<Container>? extra, params LevelPlan[] levels)
    {
        Host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Assemblies = [typeof(_project.GameAssembly).Assembly, typeof(ZombieKinds).Assembly],
            }
        );
        // A constructor that throws leaves its caller nothing to dispose, so the host is released
        // here before the exception goes on.
        try
        {
            Container = Make(levels, extra);
        }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public Container Container { get; }

    /// <summary>
    /// Run and Effects are set by initialisers, which run before the constructor's body, so both
    /// exist by the time Make binds them.
    /// </summary>
    public RunState Run { get; } = new();

    public EffectsRecorder Effects { get; } = new();

    public DedidiFactory Factory => Container.Resolve<DedidiFactory>();

    public DamageApplier Applier => Container.Resolve<DamageApplier>();

    public T Get<T>() => Container.Resolve<T>();

    public LevelsSegmentsController Levels => Container.Resolve<LevelsSegmentsController>();

    /// <summary>
    /// The order matters: templates and levels are registered first, then services and installers
    /// are bound, then the caller's extras, and only then is the container initialised and a game
    /// type chosen.
    /// </summary>
    private Container Make(LevelPlan[] levels, Action<Container>? extra)
    {
        ZombieCatalogue.Register(Host.Runtime);
        // A strong machine, as the build machines are: blood decals and blob shadows are on.
        _ = new DevicePowerDetector(new DevicePowerDetectorConfig(), new StrongMachine());
        var catalogue = AssetCatalogue.Of(Host.Runtime);
        // The list starts with an empty level, so the funnel has an entry even when a test passes
        // no levels.
        List<LevelConfig> configs = [new LevelConfig { Id = "Empty" }];
        foreach (var level in levels)
        {
            level.Register(catalogue);
            // Each level goes in at the front, which keeps \"Empty\" last and makes the last level
            // passed the first in the funnel: A and B give B, A, Empty.
            configs.Insert(
                0,
                new LevelConfig
                {
                    Id = level.Id,
                    CheckpointsCount = level.CheckpointsCount,
                    Segments = level.SegmentReferences(),
                }
            );
        }
        var location = new LocationConfig
        {
            Id = "Location",
            LevelsFunnels =
            [
                new GameTypeLevelsFunnelData(EGameType.Campaign)
                {
                    LevelsFunnel = new([.. configs.Select(c => c.Id)]),
                },
            ],
        };
        // One runner is bound under both its class and its interface, so routines started through
        // either run on the same object.
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var container = new Container();
        container.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        container.Bind<IRoutinesRunner>().FromInstance(runner).AsSingle();
        container.BindInterfacesAndSelfTo<RunState>().FromInstance(Run).AsSingle();
        container.Bind<IEffectsSpawner>().FromInstance(Effects).AsSingle();
        container
            .Bind<PlayerSpawner>()
            .FromInstance(new PlayerSpawner(new AssetReference<Template>("no-actor"), container))
            .AsSingle();
        container.Install(
            new LevelsConfigsScriptableInstaller(
                new() { Locations = [location] },
                new() { Levels = configs },
                new()
                {
                    LocationsFunnels = new() { FunnelData = new([location]) },
                    RepeatLocationsFunnels = new() { FunnelData = new([location]) },
                }
            )
        );
        // All the storage managers below share this one state provider; they differ in their id
        // and in the values stored.
        var remoteState = new RemoteConfigsStateProvider();
        container.BindInstance(remoteState);
        foreach (var consumer in new[] { "levels", "feat" })
            container
                .Bind<RemoteConfigStorageManager>()
                .WithId(consumer)
                .FromInstance(
                    new RemoteConfigStorageManager(
                        consumer,
                        new RemoteConfigsStorage(),
                        remoteState
                    )
                );
        // Blood decals on, as the game ships them: a life must not carry the last one's paint.
        container
            .Bind<RemoteConfigStorageManager>()
            .WithId(DecalsPainterRemoteConfig.RemoteConfigsKeys.Id)
            .FromInstance(
                new RemoteConfigStorageManager(
                    DecalsPainterRemoteConfig.RemoteConfigsKeys.Id,
                    new RemoteConfigsStorage
                    {
                        BoolElements =
                        [
                            new(
                                DecalsPainterRemoteConfig
                                    .RemoteConfigsKeys
                                    .effects_decals_painter_enabled,
                                true
                            ),
                        ],
                    },
                    remoteState
                )
            );
        container.Install(new GameTypeModuleInstaller(new GameTypeSetterConfig()));
        container.Install(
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
        container.Install(new LevelsSegmentsInstaller(new()));
        container.Install(new SoundsMonoInstaller(MainScene.UISounds));
        container.Install(new DedidisRendererToolMonoInstaller());
        container.Bind<HitEffectsPlayer>().AsSingle();
        container.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        foreach (var installer in EnemyParts.Installers())
            container.Install(installer);
        foreach (var installer in Scenes.Main.Enemies.Installers())
            container.Install(installer);
        container.Install(Scenes.Main.Enemies.Attacks());
        // Comes after every installer, so the callback can resolve what is bound, and before
        // Initialize, so what it binds is there when the container starts up.
        extra?.Invoke(container);
        container.Initialize();
        // Matches the type the location's funnel was filed under above; the levels are listed for
        // Campaign alone.
        container.Resolve<GameTypeController>().SetCurrentGameType(EGameType.Campaign);
        return container;
    }

    /// <summary>The kind's first zombie of this world, at <paramref name="at"/>, once its template has loaded.</summary>
    public Dedidi Spawn(EDedidiId id, Vector3 at, float facing = 180f)
    {
        // Waits for the meshes before asking the factory, so the limit of the wait below is not
        // spent on worker threads.
        Warm(id);
        // The factory answers through a callback, perhaps some frames later, so frames are run
        // until it has set this. If it never does, the failure message carries everything the host
        // logged.
        Dedidi? made = null;
        Factory.InstantiateFromConfig(
            ZombieCatalogue.ConfigOf(id),
            at,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing * MathF.PI / 180f),
            z => made = z
        );
        Assert.True(
            Host.RunUntil(() => made is not null, 600),
            $"no {id} came: {string.Join(" | ", Host.Logged.Entries.Select(e => e.Message))}"
        );
        return made!;
    }

    /// <summary>Headless frames outrun the worker threads that make a kind's meshes: waits for them.</summary>
    public static void Warm(EDedidiId id) => ZombieCatalogue.Meshes(id).Wait();

    /// <summary>Built as the level builds it: placed, initialised, handed over a frame later.</summary>
    public LevelSegment Build(SegmentPlan plan)
    {
        // Filled by the builder's callback; the single frame run below gives it time to come
        // before the segment is returned.
        LevelSegment? built = null;
        Container
            .Resolve<LevelBuilderByTemplates>()
            .BuildLevelSegment(SegmentTemplates.Build("Segment", plan), s => built = s);
        Host.RunFrames(1);
        return built!;
    }

    /// <summary>
    /// Sends a hit straight to the damage applier, with no ray cast, so nothing standing in between
    /// can stop it. The shot is laid along +Z from 5 units before the point struck, with the
    /// surface facing back along -Z: a hit at z = 4 comes from z = -1.
    /// </summary>
    public void Shoot(IDamageable target, Vector3 at, float amount) =>
        Applier.TryHit(
            target,
            new Damage(
                1,
                0f,
                at - Vector3.UnitZ * 5f,
                Vector3.UnitZ,
                at,
                -Vector3.UnitZ,
                amount,
                2f,
                ForceMode.Impulse,
                EDamageType.Raycast
            ),
            false
        );

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounds up and adds one, so at least the time asked
    /// for passes: 0.5 seconds gives 31 frames.
    /// </summary>
    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f) + 1);

    public void Dispose() => Host.Dispose();

    /// <summary>Whether a run is on; the run itself lies outside the zombies' world.</summary>
    public sealed class RunState : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        /// <summary>
        /// On from the start, so zombies can act without a test having to start a run.
        /// </summary>
        public bool IsGameActive { get; private set; } = true;

        /// <summary>
        /// The state is stored before the event is raised, so listeners that read IsGameActive see
        /// the new value. The event is raised even when the value has not changed.
        /// </summary>
        public void SetActive(bool isActive)
        {
            IsGameActive = isActive;
            GameActiveChanged?.Invoke(isActive);
        }
    }

    /// <summary>
    /// Reports ample memory, support for every texture format and no power saving, so that the
    /// power detector has no low figure to go by.
    /// </summary>
    private sealed class StrongMachine : IDeviceQueries
    {
        public int SystemMemoryMegabytes => 16000;
        public int ShaderLevel => 50;

        public bool SupportsTextureFormat(string format) => true;

        public bool IsPowerSaveMode() => false;

        public int GetSdkLevel() => 0;
    }

    public sealed class EffectsRecorder : IEffectsSpawner
    {
        /// <summary>
        /// Holds the effect types in the order they were asked for; level effects are accepted but
        /// leave no entry.
        /// </summary>
        public List<EEffectType> Spawned { get; } = [];

        public void SpawnEffect(
            EEffectType effectType,
            Vector3 position,
            Quaternion rotation,
            string? soundGroup,
            Transform? parent
        ) => Spawned.Add(effectType);

        public void SpawnLevelEffect(
            Template? template,
            Vector3 position,
            Quaternion rotation,
            Transform? parent
        ) { }
    }
}
