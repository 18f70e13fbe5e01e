/*
 * Plays five actions on five rows of zombies and takes one picture of each row. Run spawns the
 * rows in the window's setup function, and its frame function then sets one figure after another
 * going and, from frame 80, moves the camera to a new row each frame. Start gives the walkers a
 * goal and sends the shots through Shoot, while strikes keep their own timing in Run. Yard and
 * World build the floor and the container that the zombies are made from, and must run before the
 * factory is resolved.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Enemies;
using _project.Enemies.Materials;
using _project.Enemies.Parts;
using _project.Levels.Segments;
using _project.Player.Actor;
using _project.Pools;
using Cordon.Content.Enemies;
using Cordon.Content.Scenes;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Cameras;
using Tarvibase.RemoteConfigs;
using Tarvik.Routines;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Strips of real zombies from their templates, six a strip, each a beat behind the last: a walk,
/// a strike, a head shot, a lost leg and a fall by the body, so a pose out of place stands out
/// against its neighbours.
/// </summary>
public static class ZombieLifeShot
{
    private const int Figures = 6;
    private const int Beat = 9;
    /// <summary>
    /// The first frame that is kept. It must come after the last start, 5 * 9 = 45, and the last
    /// strike, 80 - 75 + 5 * 12 = 65.
    /// </summary>
    private const int Shown = 80;

    /// <summary>
    /// The index is shared: it picks the row, its place along X and the picture's name. Start and
    /// the strike timing use fixed row numbers, so a change of order here must be made there too.
    /// </summary>
    private static readonly string[] Strips =
    [
        "walk",
        "strike",
        "head-shot",
        "lost-leg",
        "ragdoll",
    ];

    public static void Run(string folder, TextWriter report)
    {
        // Silent: a picture has no sound manager to voice it.
        var (template, model) = ZombieTemplate.Of(ZombieKinds.Boy with { Sounds = null });
        Task.WaitAll(model.Whole, model.Pieces);
        var rows = new List<List<Dedidi>>();
        // Set by the setup function and read by the frame function, which relies on setup having
        // run.
        Container? container = null;
        Camera? eye = null;
        ShotWindow.Captures(
            1280,
            540,
            runtime =>
            {
                container = Yard(runtime);
                var factory = container.Resolve<DedidiFactory>();
                var config = new DedidiConfig
                {
                    Source = DedidiConfig.SourceType.Template,
                    DedidiTemplate = template,
                };
                for (var strip = 0; strip < Strips.Length; strip++)
                {
                    var row = new List<Dedidi>();
                    for (var f = 0; f < Figures; f++)
                    {
                        // Centres the row on its strip: the offsets run from -3.75 to 3.75, which
                        // leaves 3.5 units clear between neighbouring rows 11 apart.
                        var at = new Vector3(X(strip) + (f - (Figures - 1) / 2f) * 1.5f, 0f, 0f);
                        factory.InstantiateFromConfig(
                            config,
                            at,
                            Rotation.Euler(0, 180f, 0),
                            z =>
                            {
                                z.SetActive(true);
                                // The frame function finds figures by their index in the row, and
                                // reads the first on frame 0, so these calls must have come by
                                // then, in spawning order.
                                row.Add(z);
                            }
                        );
                    }
                    rows.Add(row);
                }
                eye = new SceneObject("Camera").Add(new Camera { FieldOfView = 36f });
            },
            (runtime, frame) =>
            {
                // Starts fall on frames 0, 9 and so on to 45, so at frame 80 figure 0 is 80 frames
                // into its action and figure 5 only 35. Strikes start on frames 5 to 65, 12 apart.
                for (var f = 0; f < Figures; f++)
                {
                    if (frame == f * Beat)
                        Start(container!, rows, f);
                    // A strike lasts under a second and a half: these begin later to span it.
                    if (frame == Shown - 75 + f * 12)
                        rows[1][f].GetComponent<DedidiAttack>()!.Attack();
                }
                // Negative while warming up; frames 80 to 84 give strips 0 to 4, and frame 85 ends
                // the run.
                var strip = frame - Shown;
                if (strip >= Strips.Length)
                    return null;
                if (strip < 0)
                    return Path.Combine(folder, "zombie-life-warming.png");
                eye!.Transform.Position = new Vector3(X(strip), 1.5f, -8.5f);
                eye.Transform.Forward = Vector3.Normalize(
                    new Vector3(X(strip), 0.8f, 0f) - eye.Transform.Position
                );
                report.WriteLine($"{{\"shot\":\"zombie-{Strips[strip]}\"}}");
                return Path.Combine(folder, $"zombie-{Strips[strip]}.png");
            },
            warmFrames: 2
        );
        File.Delete(Path.Combine(folder, "zombie-life-warming.png"));
    }

    /// <summary>
    /// Puts the five strips at -22, -11, 0, 11 and 22; the 2 is the middle index and must follow
    /// the number of strips.
    /// </summary>
    private static float X(int strip) => (strip - 2) * 11f;

    /// <summary>The beat of figure <paramref name="f"/> in every strip.</summary>
    private static void Start(Container container, List<List<Dedidi>> rows, int f)
    {
        var applier = container.Resolve<DamageApplier>();
        var walker = rows[0][f];
        var goal = new SceneObject("Goal").Add(new FollowPoint());
        // Each walker gets a goal straight ahead on its own X, so the row keeps its spacing. At 12
        // units it lies beyond the camera, which stands at z = -8.5.
        goal.Transform.Position = walker.Position + new Vector3(0f, 0f, -12f);
        walker.DedidiFollower!.AddPoints([goal]);
        Shoot(applier, rows[2][f], EPartType.Head, 40f);
        Shoot(applier, rows[3][f], EPartType.Leg, 12f);
        Shoot(applier, rows[4][f], EPartType.Chest, 60f);
    }

    private static void Shoot(DamageApplier applier, Dedidi zombie, EPartType type, float amount)
    {
        // Inactive parts are searched too. Where a body has several parts of the type, the first
        // found is hit; where it has none, First throws.
        var part = zombie
            .Owner.GetComponentsInChildren<DedidiPart>(true)
            .First(p => p.Type == type);
        // The shot starts 5 units towards the camera and travels along +Z, so it strikes the side
        // facing the camera.
        applier.TryHit(
            part,
            new Damage(
                1,
                Time.TimeSinceStart,
                part.Position - Vector3.UnitZ * 5f,
                Vector3.UnitZ,
                part.Position,
                -Vector3.UnitZ,
                amount,
                4f,
                ForceMode.Impulse,
                EDamageType.Raycast
            ),
            false
        );
    }

    /// <summary>
    /// The character stage on a bare, solid floor wide enough for a body to fall anywhere on it,
    /// with the zombies' world bound.
    /// </summary>
    internal static Container Yard(Runtime runtime)
    {
        CharacterShots.Stage(runtime);
        // The box is 1 thick with its centre at -0.5, so its top lies at y = 0, where the zombies
        // are placed. The outermost figures stand at 25.75 and the floor reaches 30.
        new SceneObject("Ground").Add(
            new BoxCollider { Size = new(60f, 1f, 60f), Center = new(0f, -0.5f, 0f) }
        );
        return World(runtime);
    }

    /// <summary>What a zombie's container asks of its scene, with the run always on and no level around it.</summary>
    internal static Container World(Runtime runtime)
    {
        EnemyLayers.Name(runtime);
        var container = new Container();
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        // One runner answers to both the class and the interface, so routines started through
        // either run on the same object.
        container.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        container.Bind<IRoutinesRunner>().FromInstance(runner).AsSingle();
        container.Bind<IGameController>().FromInstance(new RunOn()).AsSingle();
        var levels = new NoLevels();
        container.Bind<ILevelsSegmentsController>().FromInstance(levels).AsSingle();
        container.Bind<ILevelLoadEvents>().FromInstance(levels).AsSingle();
        container.Bind<IEffectsSpawner>().FromInstance(new NoEffects()).AsSingle();
        container
            .Bind<PlayerSpawner>()
            .FromInstance(new PlayerSpawner(new AssetReference<Template>("none"), container))
            .AsSingle();
        var remote = new RemoteConfigsStateProvider();
        // Bound under an id, so it answers only a request that names the same id.
        container
            .Bind<RemoteConfigStorageManager>()
            .WithId("effects_decals")
            .FromInstance(
                new RemoteConfigStorageManager("effects_decals", new RemoteConfigsStorage(), remote)
            );
        container.Install(new DedidisRendererToolMonoInstaller());
        container.Bind<HitEffectsPlayer>().AsSingle();
        container.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        foreach (var installer in EnemyParts.Installers())
            container.Install(installer);
        container.Bind<AssetPoolableFactory>().AsSingle();
        container.Install(new DedidiFactoryMonoInstaller());
        container.Install(Content.Scenes.Main.Enemies.Attacks());
        // Comes after the last binding and installer, so the container starts with its whole set
        // of bindings in place.
        container.Initialize();
        return container;
    }

    /// <summary>
    /// The run is on from the start and does not change, so the event drops its subscribers and is
    /// not raised.
    /// </summary>
    private sealed class RunOn : IGameController
    {
        public event Action<bool>? GameActiveChanged
        {
            add { }
            remove { }
        }

        public bool IsGameActive => true;
    }

    /// <summary>
    /// One object stands for both level interfaces. Its events keep no handlers, so code that waits
    /// for a level to load or unload is not called.
    /// </summary>
    private sealed class NoLevels : ILevelsSegmentsController, ILevelLoadEvents
    {
        /// <summary>
        /// Both interfaces have a LevelLoaded and a LevelSegmentUnloaded, with different delegate
        /// types, so one side has to be implemented explicitly.
        /// </summary>
        event Action? ILevelLoadEvents.LevelLoaded
        {
            add { }
            remove { }
        }
        event Action? ILevelLoadEvents.LevelSegmentUnloaded
        {
            add { }
            remove { }
        }
        event Action? ILevelLoadEvents.LevelUnloaded
        {
            add { }
            remove { }
        }

        public event Action<ILevelConfig>? LevelLoaded
        {
            add { }
            remove { }
        }
        public event Action<ILevelSegment>? LevelSegmentLoaded
        {
            add { }
            remove { }
        }
        public event Action<ILevelSegment>? LevelSegmentUnloaded
        {
            add { }
            remove { }
        }
    }
}
