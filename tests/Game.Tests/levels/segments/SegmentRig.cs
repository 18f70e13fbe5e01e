using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Enemies;
using _project.Enemies.Dismember;
using _project.Game;
using _project.Levels.Authoring;
using _project.Levels.Configs;
using _project.Levels.Installers;
using _project.Levels.PathFinding;
using _project.Levels.Power;
using _project.Levels.Segments;
using _project.Levels.Strategies;
using _project.Player.Actor;
using _project.Pools;
using Cordon.Content.Enemies;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Game.Tests.Foundation;
using Tarvibase.RemoteConfigs;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Levels.Segments;

/// <summary>
/// The main scene's part that segments need, on a headless host: the zombie factory with a
/// plain zombie, the player spawner, a routine runner and a run that is active when told.
/// </summary>
internal sealed class SegmentRig : IDisposable
{
    private readonly bool _firstSegmentAsScene;
    private readonly LevelEnvironmentConfigs? _look;
    private readonly IReadOnlyList<LevelEnvironmentConfigs>? _looks;
    private readonly bool _findsPaths;

    public SegmentRig(params LevelPlan[] levels)
        : this(levels, firstSegmentAsScene: false) { }

    /// <summary>With <paramref name="firstSegmentAsScene"/>, each level's first segment is a scene of its own.</summary>
    /// <param name="look">Every level's environment, the default one when left out.</param>
    /// <param name="findsPaths">With the zombies' path grid, scanned over each segment as it loads.</param>
    /// <param name="looks">Each level's own environment, in the levels' order, in place of <paramref name="look"/>.</param>
    public SegmentRig(
        LevelPlan[] levels,
        bool firstSegmentAsScene,
        LevelEnvironmentConfigs? look = null,
        bool findsPaths = false,
        IReadOnlyList<LevelEnvironmentConfigs>? looks = null
    )
    {
        _firstSegmentAsScene = firstSegmentAsScene;
        _look = look;
        _looks = looks;
        _findsPaths = findsPaths;
        Host = GameHost.Start();
        try
        {
            Container = Make(levels);
        }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    private Container Make(LevelPlan[] levels)
    {
        var catalogue = AssetCatalogue.Of(Host.Runtime);
        var configs = new List<LevelConfig>();
        foreach (var level in levels)
        {
            level.Register(catalogue);
            var scene = new AssetReference<SceneDefinition>();
            if (_firstSegmentAsScene)
            {
                var first = SegmentTemplates.Build(level.Id + "/scene", level.Segments[0]);
                scene = new(level.Id + "/scene");
                Host.Runtime.Scenes.Register(
                    new SceneDefinition(
                        scene.Key,
                        40 + configs.Count,
                        _ => first.Instantiate().SetActive(false)
                    )
                );
            }
            configs.Add(
                new LevelConfig
                {
                    Id = level.Id,
                    CheckpointsCount = level.CheckpointsCount,
                    Segments = level.SegmentReferences(),
                    LevelScene = scene,
                    EnvironmentConfig = _looks?[configs.Count] ?? _look ?? new(),
                }
            );
        }
        if (configs.Count == 0)
            configs.Add(new LevelConfig { Id = "Empty" });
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

        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var container = new Container();
        Container = container;
        Container.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        Container.Bind<IRoutinesRunner>().FromInstance(runner).AsSingle();
        Container.BindInterfacesAndSelfTo<RunState>().FromInstance(Run).AsSingle();
        Container.Bind<IEffectsSpawner>().FromInstance(new NoEffects()).AsSingle();
        Container
            .Bind<PlayerSpawner>()
            .FromInstance(new PlayerSpawner(new AssetReference<Template>("no-actor"), Container))
            .AsSingle();
        Container.Install(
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
        var remoteState = new RemoteConfigsStateProvider();
        Container.BindInstance(remoteState);
        Container
            .Bind<RemoteConfigStorageManager>()
            .WithId("levels")
            .FromInstance(
                new RemoteConfigStorageManager("levels", new RemoteConfigsStorage(), remoteState)
            );
        Container
            .Bind<RemoteConfigStorageManager>()
            .WithId("feat")
            .FromInstance(
                new RemoteConfigStorageManager("feat", new RemoteConfigsStorage(), remoteState)
            );
        Container.Install(new GameTypeModuleInstaller(new GameTypeSetterConfig()));
        Container.Install(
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
        Container.Install(new LevelsSegmentsInstaller(new()));
        Container.Bind<HitEffectsPlayer>().AsSingle();
        Container.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        Container
            .Bind<PlayerSlotsAttackConfig>()
            .FromInstance(new PlayerSlotsAttackConfig())
            .AsSingle();
        Container.BindInterfacesAndSelfTo<EnemyAttackPlayerController>().AsSingle().NonLazy();
        Container.Install(new DedidiPartsDeactivatorMonoInstaller());
        Container.Install(new DedidiPartsSpawnerMonoInstaller(new DedidiPartsSpawnerConfig()));
        Container.Install(new DedidiPartsDisappearMonoInstaller(new DedidiPartsDisappearConfigs()));
        Container.Bind<AssetPoolableFactory>().AsSingle();
        Container.Install(new DedidiFactoryMonoInstaller());
        // A level's companions come as their checkpoint does, so they too are part of loading it.
        Cordon.Content.Npcs.CompanionTemplates.Register(Host.Runtime);
        // Stepped frames take no time: a companion still being modelled would hold her checkpoint.
        Cordon.Content.Npcs.CompanionTemplates.Meshes().Wait();
        Container.Install(
            new _project.Enemies.Companions.NpcsControllerInstaller(
                new(
                    Cordon.Content.Npcs.CompanionTemplates.Library,
                    Cordon.Content.Scenes.Main.Companions.Watch
                )
            )
        );
        if (_findsPaths)
            Container.Install(new PathFinderInstaller(new(ZombiePaths.Finder)));
        Container.Initialize();
        Container.Resolve<GameTypeController>().SetCurrentGameType(EGameType.Campaign);
        return container;
    }

    public HeadlessHost Host { get; }

    public Container Container { get; private set; }

    public RunState Run { get; } = new();

    public DedidiConfig Zombie => TestZombie.Config;

    public DedidiLibrary Kinds => new() { Dedidis = [new(Zombie, 1f)] };

    public LevelsSegmentsController Levels => Container.Resolve<LevelsSegmentsController>();

    public LevelBuilderByTemplates Builder => Container.Resolve<LevelBuilderByTemplates>();

    /// <summary>Built as the level builds it: placed, initialised, handed over a frame later.</summary>
    public LevelSegment Build(SegmentPlan plan, string name = "Segment")
    {
        LevelSegment? built = null;
        Builder.BuildLevelSegment(SegmentTemplates.Build(name, plan), s => built = s);
        Host.RunFrames(1);
        return built!;
    }

    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f) + 1);

    public static void Kill(Dedidi dedidi) =>
        dedidi.Die(
            new Damage(
                0,
                0f,
                Vector3.Zero,
                Vector3.UnitZ,
                dedidi.Position,
                -Vector3.UnitZ,
                1000f,
                0f,
                ForceMode.Impulse,
                EDamageType.Raycast
            )
        );

    public void Dispose() => Host.Dispose();
}

/// <summary>Whether a run is on; the run itself lies outside the level.</summary>
internal sealed class RunState : IGameController
{
    public event Action<bool>? GameActiveChanged;

    public bool IsGameActive { get; private set; } = true;

    public void SetActive(bool isActive)
    {
        IsGameActive = isActive;
        GameActiveChanged?.Invoke(isActive);
    }
}

internal sealed class NoEffects : IEffectsSpawner
{
    public void SpawnEffect(
        EEffectType effectType,
        Vector3 position,
        Quaternion rotation,
        string? soundGroup,
        Transform? parent
    ) { }

    public void SpawnLevelEffect(
        Template? template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    ) { }
}
