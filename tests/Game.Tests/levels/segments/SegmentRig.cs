using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Enemies;
using _project.Levels.Authoring;
using _project.Levels.Segments;
using _project.Player.Actor;
using _project.Pools;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Game.Tests.Foundation;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Levels.Segments;

/// <summary>
/// The main scene's part that segments need, on a headless host: the zombie factory with a
/// plain zombie, the player spawner, a routine runner and a run that is active when told.
/// </summary>
internal sealed class SegmentRig : IDisposable
{
    public SegmentRig()
    {
        Host = GameHost.Start();
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        Container = new Container();
        Container.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        Container.BindInterfacesAndSelfTo<RunState>().FromInstance(Run).AsSingle();
        Container.Bind<IEffectsSpawner>().FromInstance(new NoEffects()).AsSingle();
        Container.Bind<AssetPoolableFactory>().AsSingle();
        Container.Bind<DedidiFactory>().AsSingle();
        Container
            .Bind<PlayerSpawner>()
            .FromInstance(new PlayerSpawner(new AssetReference<Template>("no-actor"), Container))
            .AsSingle();
        Container
            .BindInterfacesAndSelfTo<LevelBuilderByTemplates>()
            .AsSingle()
            .WithArguments("Level");
        Container.Initialize();
    }

    public HeadlessHost Host { get; }

    public Container Container { get; }

    public RunState Run { get; } = new();

    public DedidiConfig Zombie { get; } =
        new() { Source = DedidiConfig.SourceType.Template, DedidiTemplate = TestZombie.Template };

    public DedidiLibrary Kinds => new() { Dedidis = [new(Zombie, 1f)] };

    /// <summary>Built as the level builds it: placed, initialised, handed over a frame later.</summary>
    public LevelSegment Build(SegmentPlan plan, string name = "Segment")
    {
        LevelSegment? built = null;
        Builder.BuildLevelSegment(SegmentTemplates.Build(name, plan), s => built = s);
        Host.RunFrames(1);
        return built!;
    }

    public LevelBuilderByTemplates Builder => Container.Resolve<LevelBuilderByTemplates>();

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
}
