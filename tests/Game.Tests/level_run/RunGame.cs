using _project.Game;
using _project.Player.Actor;
using _project.Player.HealthRules;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Storage.Preferences;
using Cordon.Game.Tests.Foundation.Startup;

namespace Cordon.Game.Tests.LevelRun;

/// <summary>
/// The whole game started on a data folder over the real scenes and stand-ins, with the run's
/// services in the main scene beside a one-segment level and an actor of their own.
/// </summary>
internal sealed class RunGame : IDisposable
{
    private static readonly AssetReference<Template> ActorReference = new(RunActor.Key);

    private readonly Container _run;

    private readonly RoadGame _road;

    public RunGame(
        string folder,
        bool startsAtOnce = true,
        bool expectBrokenRecord = false,
        IBuildsUnderWay? underWay = null
    )
    {
        // The scene's own run stays out: this one runs over a level of its own.
        _road = new RoadGame(folder, levelRun: false);
        Host = _road.Host;
        if (expectBrokenRecord)
            Host.Logged.Expect("GamePrefsController->TryLoadLevelData");
        Assert.True(_road.RunUntilMainScene());
        AssetCatalogue.Of(Host.Runtime).Register(RunActor.Key, () => RunActor.Template);
        Level = new RunLevel(Host.Runtime, startsAtOnce ? 0 : 1);
        var registry = ContextRegistry.Of(Host.Runtime);
        Assert.True(registry.TryGetScene(Host.Runtime.Scenes.Active, out var scene));
        _run = scene!.CreateChild();
        _run.BindInterfacesAndSelfTo<RunLevel>().FromInstance(Level).AsSingle();
        _run.BindInterfacesAndSelfTo<PlayerSpawner>()
            .FromMethod(c => new PlayerSpawner(ActorReference, _run))
            .AsSingle();
        _run.Bind<PlayerDamageable>()
            .FromInstance(new SceneObject("Hurtbox").Add(new PlayerDamageable()))
            .AsSingle();
        if (underWay is not null)
            _run.Bind<IBuildsUnderWay>().FromInstance(underWay).AsSingle();
        _run.Install(new GameMonoInstaller());
        _run.Initialize();
        // As the scene's own container would, the run goes with the game's tear-down, after the
        // focus loss and quit that closing the window raises.
        Host.Runtime.TearingDown += _run.Dispose;
    }

    public HeadlessHost Host { get; }

    public RunLevel Level { get; }

    public GameController Game => _run.Resolve<GameController>();

    public PlayerSpawner Spawner => _run.Resolve<PlayerSpawner>();

    public PreferenceStore Prefs => PreferenceStore.Of(Host.Runtime);

    public T Get<T>() => _run.Resolve<T>();

    public List<(string Service, string Call, string? Name)> Journal() => _road.Journal();

    /// <summary>The onboarding level starts by itself once the scene is ready.</summary>
    public void RunUntilActive() => Assert.True(Host.RunUntil(() => Game.IsGameActive, 600));

    /// <summary>Each level event the firebase stand-in heard, with its result when it has one.</summary>
    public List<(string Name, string? Result)> LevelEvents() => _road.LevelEvents();

    public void Dispose() => Host.Dispose();
}
