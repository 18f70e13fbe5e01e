/*
 * Drives a boss presentation through a real level, from loading to the actor's arrival at the
 * boss. The constructor sets up the rig, the actor asset, the signal recorder and the
 * presentation's child container; Start then spawns the actor and loads the level, and WalkToBoss
 * clears the first checkpoint so that the actor moves on. Those two must be called in that order,
 * since Actor, Segment and the members built on them have nothing to return before Start. After
 * that a test moves time on through Rig and reads the state here.
 */
using System.Numerics;
using _project.Damage;
using _project.Enemies;
using _project.Enemies.Bosses;
using _project.Levels.Authoring;
using _project.Levels.Segments;
using _project.Player.Actor;
using _project.Player.Aim;
using _project.Player.Cameras;
using _project.Player.HealthRules;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Levels.Segments;
using Cordon.Game.Tests.Player.Actor;

namespace Cordon.Game.Tests.Enemies.Bosses;

/// <summary>
/// A level of two checkpoints on a headless host: a plain zombie at the first, a boss and a
/// plain zombie at the second, whose fire point carries a presentation path. A real arms actor
/// walks between them, and the boss presentation's module runs in a container of its own.
/// </summary>
internal sealed class BossStage : IDisposable
{
    /// <summary>
    /// The steps run one after another: 0.2 + 0.5 + 1 + 0.5 + 1 = 3.2 s until the camera is home,
    /// and the last 0.2 makes 3.4. Duration holds that sum as a constant, so a change to any time
    /// here needs the same change there.
    /// </summary>
    public static BossPresentationMovementConfig Movement { get; } =
        new()
        {
            DelayBeforeActivate = 0.2f,
            DelayBeforeMove = 0.5f,
            DelayBeforeBack = 0.5f,
            DelayBeforeDeactivate = 0.2f,
            Movement = new() { MovementDuration = 1f },
            MovementBackData = new() { MovementDuration = 1f },
            IsChangeFirstPointPositionAndRotation = true,
            IsChangeLastPointRotation = true,
        };

    /// <summary>From the arrival, camera home after 3.2 s, the zombies let go 0.2 s later.</summary>
    public const float Duration = 3.4f;

    public static Template Boss { get; } = ZombieOf(EDedidiId.DEDIDI_FAT);

    /// <summary>
    /// Static initialisers run from top to bottom, so Boss has to stay declared above this field;
    /// below it, DedidiTemplate would be set to null.
    /// </summary>
    private static readonly DedidiConfig BossConfig = new()
    {
        Source = DedidiConfig.SourceType.Template,
        DedidiTemplate = Boss,
    };

    /// <summary>
    /// The actor's template is registered under this key, so the spawner gets an actor only by
    /// asking for the same one.
    /// </summary>
    private static readonly AssetReference<Template> ActorKey = new("no-actor");

    private readonly List<UISignal> _signals = [];

    public BossStage(bool isRepresentIfLose = false, bool withPath = true)
    {
        Rig = new SegmentRig(Level(withPath));
        AssetCatalogue.Of(Rig.Host.Runtime).Register(ActorKey.Key, () => ActorTemplate);
        // Subscribed before the presentation is installed, so a signal sent during its set-up is
        // recorded too.
        UISignals.Of(Rig.Host.Runtime).Sent += _signals.Add;
        // A child container, so the presentation's module can use what the rig has bound while its
        // own bindings stay out of the rig's container.
        Presentation = Rig.Container.CreateChild();
        Presentation.Install(
            new BossPresentationMonoInstaller(
                new BossPresentationConfig
                {
                    DedidiIds = [EDedidiId.DEDIDI_FAT],
                    IsRepresentIfLose = isRepresentIfLose,
                },
                Movement
            )
        );
        Presentation.Initialize();
    }

    public SegmentRig Rig { get; }

    public Container Presentation { get; }

    public BossPresentationController Controller =>
        Presentation.Resolve<BossPresentationController>();

    /// <summary>
    /// Null until the spawner has finished, which Start waits for; the null-forgiving mark only
    /// silences the compiler.
    /// </summary>
    public ArmsActor Actor => Rig.Container.Resolve<PlayerSpawner>().Actor!;

    public ActorCamera Camera => Actor.ActorCamera;

    public LevelSegment Segment => Rig.Levels.CurrentLevelSegment!;

    /// <summary>
    /// Filters the recorded signals anew each time it is enumerated, so it shows those sent so far,
    /// in order. A signal without a value counts as false.
    /// </summary>
    public IEnumerable<bool> PresentationSignals =>
        _signals.Where(s => s.Is("gameplay", "bosspresentation")).Select(s => s.Value ?? false);

    /// <summary>
    /// Single throws unless exactly one boss is listed at the second checkpoint, so take it while
    /// the level is loaded and the boss is alive.
    /// </summary>
    public Dedidi BossZombie =>
        Segment
            .Checkpoints[1]
            .DedidiCounter.ActiveDedidis.Single(d => d.DedidiId == EDedidiId.DEDIDI_FAT);

    /// <summary>
    /// Zombies being held stay in this list although their own IsActive is false, which lets a test
    /// check the hold on each of them.
    /// </summary>
    public IReadOnlyList<Dedidi> SecondCheckpointZombies =>
        Segment.Checkpoints[1].DedidiCounter.ActiveDedidis;

    /// <summary>Spawns the actor, loads the level and starts its first checkpoint.</summary>
    public void Start()
    {
        var spawner = Rig.Container.Resolve<PlayerSpawner>();
        spawner.SpawnActor();
        // Spawning is not finished when SpawnActor returns, so the host runs until the actor
        // appears. The level is likewise given time to initialise before its segment is activated.
        Assert.True(Rig.Host.RunUntil(() => spawner.Actor != null, 60));
        Rig.Levels.LoadCurrentLevel();
        Assert.True(
            Rig.Host.RunUntil(() => Rig.Levels.CurrentLevelSegment?.IsInitialized == true, 60)
        );
        Segment.Activate();
        // Longer than the first checkpoint's activation delay of 0.1 s, so its zombie is in play
        // when this method returns.
        Rig.RunSeconds(0.3f);
    }

    /// <summary>Clears the first checkpoint and waits until the actor stands at the boss's fire point.</summary>
    public void WalkToBoss()
    {
        var arrived = false;
        // Subscribed before the kills, because clearing the checkpoint is what sends the actor on
        // its way.
        Actor.ActorCheckpointMoving.LastPointAchieved += _ => arrived = true;
        // ToArray takes a copy, as a kill can remove the zombie from the list being walked.
        foreach (var zombie in Segment.Checkpoints[0].DedidiCounter.ActiveDedidis.ToArray())
            SegmentRig.Kill(zombie);
        Assert.True(Rig.Host.RunUntil(() => arrived, 1200), "the actor never reached the boss");
    }

    /// <summary>
    /// Home means being parented to the camera root itself; BuildActor starts the camera there, and
    /// a presentation moves it to another parent.
    /// </summary>
    public bool CameraIsHome => Camera.Camera.Transform.Parent == Camera.CameraRoot;

    public void Dispose() => Rig.Dispose();

    /// <summary>
    /// Lays the level out along Z: the first fire point at 0 with its zombie at 8, the second at 4
    /// with the boss at 14 and a plain zombie at 12, 2 to the side. Without a path the second fire
    /// point gets no extra objects, which is the case where no presentation may start.
    /// </summary>
    private static LevelPlan Level(bool withPath) =>
        new()
        {
            Id = "BossLevel",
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
                            Placed = [new PlacedZombie(TestZombie.Config, new Vector3(0f, 0f, 8f))],
                        },
                        new CheckpointPlan
                        {
                            FirePoint = new Vector3(0f, 0f, 4f),
                            ActivationDelay = 0.1f,
                            CompleteDelay = 0.1f,
                            Placed =
                            [
                                new PlacedZombie(BossConfig, new Vector3(0f, 0f, 14f)),
                                new PlacedZombie(TestZombie.Config, new Vector3(2f, 0f, 12f)),
                            ],
                            AtFirePoint = withPath ? [Path] : [],
                        },
                    ],
                },
            ],
        };

    /// <summary>
    /// The keys are relative to the point's own root: the rail starts at 1.6 high, swings 1 to the
    /// side and rises to 2.5, then ends 7 ahead at a height of 2.
    /// </summary>
    private static Template Path { get; } =
        new(
            "BossPresentationPoint",
            () =>
            {
                var root = new SceneObject("BossPresentationPoint");
                var rail = new SceneObject("Path", root.Transform).Add(
                    new BezierRail
                    {
                        Path = new BezierPath(
                            BezierKey.Along(new Vector3(0f, 1.6f, 0f), Vector3.UnitZ),
                            BezierKey.Along(new Vector3(1f, 2.5f, 4f), Vector3.UnitZ),
                            BezierKey.Along(new Vector3(0f, 2f, 7f), Vector3.UnitZ)
                        ),
                    }
                );
                root.Add(new BossPresentationPoint { BezierCurve3D = rail });
                return root;
            }
        );

    private static Template ZombieOf(EDedidiId id) => TestZombie.Of(id, "Boss");

    /// <summary>The arms actor with its camera and walk, its gun and HUD the plain fixtures.</summary>
    private static Template ActorTemplate { get; } = new("Actor", BuildActor);

    /// <summary>
    /// Builds the tree by hand: Look carries the turning and the ActorCamera, its child Eye holds
    /// the Camera itself, and Mount carries the arms. Look is also the CameraRoot, so Eye begins at
    /// home. The installer is added before ArmsActor and passes the finished components on to the
    /// context.
    /// </summary>
    private static SceneObject BuildActor()
    {
        var root = new SceneObject("Actor");
        var context = root.Add(new ObjectContext());
        var look = new SceneObject("Look", root.Transform);
        var cameraMove = look.Add(
            new CameraMove { LookRoot = look.Transform, PlayerRoot = root.Transform }
        );
        var eye = new SceneObject("Eye", look.Transform);
        var actorCamera = look.Add(
            new ActorCamera { Camera = eye.Add(new Camera()), CameraRoot = look.Transform }
        );
        var mount = new SceneObject("Mount", root.Transform);
        var arms = mount.Add(
            new ArmsView
            {
                WeaponMountPoint = mount.Add(
                    new _project.Weapons.Current.WeaponMountPoint { MountPoint = mount.Transform }
                ),
            }
        );
        var view = root.Add(
            new ArmsActorView
            {
                Root = root.Transform,
                AudioListenerTransform = look.Transform,
                View = arms,
            }
        );
        // Outside the actor's tree, so its own health rules need not be bound.
        var damageable = new SceneObject("Hurtbox").Add(new PlayerDamageable());
        context.AddInstallers([new ActorServices(view, cameraMove, actorCamera, damageable)]);
        root.Add(new ArmsActor());
        return root;
    }

    /// <summary>
    /// Binds the hand-made components as instances and lets the container create the rest. Those
    /// marked NonLazy are created even if nothing asks for them, which they need in order to act at
    /// all; ActorMoving is created when something first requires it.
    /// </summary>
    private sealed class ActorServices(
        ArmsActorView view,
        CameraMove cameraMove,
        ActorCamera camera,
        PlayerDamageable damageable
    ) : IInstaller
    {
        public void Install(Container container)
        {
            container.Bind<ArmsActorView>().FromInstance(view).AsSingle();
            container.Bind<CameraMove>().FromInstance(cameraMove).AsSingle();
            container.Bind<ActorCamera>().FromInstance(camera).AsSingle();
            container.Bind<PlayerDamageable>().FromInstance(damageable).AsSingle();
            container.BindInterfacesAndSelfTo<FakeGun>().AsSingle();
            container.BindInterfacesAndSelfTo<FakeHud>().AsSingle();
            container.Bind<HealthConfig>().FromInstance(new HealthConfig()).AsSingle();
            container.Bind<HealthModel>().AsSingle();
            container.BindInterfacesAndSelfTo<Health>().AsSingle().NonLazy();
            container.BindInterfacesAndSelfTo<ActorMoving>().AsSingle();
            container.BindInterfacesAndSelfTo<ActorAimController>().AsSingle().NonLazy();
            container.BindInterfacesAndSelfTo<ActorRotating>().AsSingle().NonLazy();
            container.Install(
                new ActorCheckpointMovingMonoInstaller(new ActorCheckpointMovingConfig())
            );
        }
    }
}
