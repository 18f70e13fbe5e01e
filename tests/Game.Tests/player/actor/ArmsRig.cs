/*
 * Wires the actor's input, look, aim, walking, health and shooting services by hand, without the
 * actor template, so tests can reach each of them. The constructor builds a small object tree,
 * binds it with the fixtures into one container, initializes that and runs a frame. From then on
 * Down, Move and Up feed pointer events through the real panel, and StartLevel hands out the gun
 * and raises the level events the services listen to. The container and the host can be disposed
 * separately, which lets a test watch what still runs once the actor is gone.
 */
using System.Numerics;
using _project.Damage;
using _project.Player.Actor;
using _project.Player.Aim;
using _project.Player.Cameras;
using _project.Player.Input;
using _project.Player.Shooting;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Foundation;
using Tarvik.Lifecycle;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>
/// The arms actor's services in one container on a headless host: a full-screen touch panel on a
/// canvas takes real pointer events, and the level, gun and HUD are the plain fixtures beside this.
/// </summary>
internal sealed class ArmsRig : IDisposable
{
    /// <summary>
    /// The sensitivity becomes the input config's default, separate from the camera's own, which
    /// stays at one. The delay goes to the sniper controller's config.
    /// </summary>
    public ArmsRig(float sensitivity = 1f, float shootDelay = 0.15f)
    {
        Host = GameHost.Start();
        // Called for its effect on the runtime, before the canvas below is made.
        _ = UISystem.Of(Host.Runtime);
        var canvas = RectTransform.Create("Canvas");
        canvas.Add(new Canvas());
        var panel = RectTransform.Create("TouchPanel", canvas.Transform);
        ((RectTransform)panel.Transform).Stretch();
        panel.Add(new Image());
        Panel = panel.Add(new UIPlayerInputView());

        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var lifecycle = new SceneObject("Lifecycle").Add(new LifecycleEventsHandler());
        var root = new SceneObject("Actor");
        // Look is a child of the actor's root, and CameraMove gets both: one as the look root, the
        // other as the player root.
        var look = new SceneObject("Look", root.Transform);
        // One degree a unit, so a drag reads as the angle it turns.
        Camera = look.Add(
            new CameraMove
            {
                LookRoot = look.Transform,
                PlayerRoot = root.Transform,
                Sensitivity = 1f,
            }
        );
        // The mount carries both the arms view and the weapon mount point, and the point refers
        // back to the mount's own transform.
        var mount = new SceneObject("Mount", root.Transform);
        var arms = mount.Add(
            new ArmsView
            {
                WeaponMountPoint = mount.Add(
                    new _project.Weapons.Current.WeaponMountPoint { MountPoint = mount.Transform }
                ),
            }
        );
        View = root.Add(
            new ArmsActorView
            {
                Root = root.Transform,
                AudioListenerTransform = look.Transform,
                View = arms,
            }
        );

        Container = new Container();
        Container.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        Container.Bind<LifecycleEventsHandler>().FromInstance(lifecycle).AsSingle();
        Container.Bind<UIPlayerInputView>().FromInstance(Panel).AsSingle();
        Container.Bind<ArmsActorView>().FromInstance(View).AsSingle();
        Container.Bind<CameraMove>().FromInstance(Camera).AsSingle();
        // The fixtures are bound as instances under all their interfaces, so the services talk to
        // the very objects a test drives and inspects.
        Container.BindInterfacesAndSelfTo<FakeLevels>().FromInstance(Levels).AsSingle();
        Container.BindInterfacesAndSelfTo<FakeGun>().FromInstance(Gun).AsSingle();
        Container.BindInterfacesAndSelfTo<FakeHud>().FromInstance(Hud).AsSingle();
        Container.Bind<HealthConfig>().FromInstance(new HealthConfig()).AsSingle();
        Container.Bind<HealthModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<Health>().AsSingle().NonLazy();
        // The model gets its config as an argument, so PlayerInputConfig itself is not bound and
        // cannot be resolved from the container.
        Container
            .Bind<PlayerInputModel>()
            .AsSingle()
            .WithArguments(new PlayerInputConfig { DefaultSensitivity = sensitivity });
        Container.BindInterfacesAndSelfTo<PlayerInput>().AsSingle().NonLazy();
        // Not marked NonLazy, unlike its neighbours, so it is made when a service or a test first
        // asks for it.
        Container.BindInterfacesAndSelfTo<ActorMoving>().AsSingle();
        Container.BindInterfacesAndSelfTo<ActorAimController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<ActorRotating>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<PlayerLookController>().AsSingle().NonLazy();
        Container.Install(
            new ActorCheckpointMovingMonoInstaller(new ActorCheckpointMovingConfig())
        );
        Container.BindInterfacesAndSelfTo<PlayerSingleTouchChecker>().AsSingle().NonLazy();
        Container
            .Bind<SniperShootConfig>()
            .FromInstance(new SniperShootConfig { ShootDelay = shootDelay })
            .AsSingle();
        // Both shoot controllers live side by side in the container, together with the
        // ActiveShootControllerSetter bound after them.
        Container.BindInterfacesAndSelfTo<DefaultShootController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<SniperShootController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<ActiveShootControllerSetter>().AsSingle().NonLazy();
        // Creates the NonLazy services, so they are already listening when a test loads its first
        // level. Bindings have to be complete by this point.
        Container.Initialize();
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }
    public Container Container { get; }
    public UIPlayerInputView Panel { get; }
    public CameraMove Camera { get; }
    public ArmsActorView View { get; }
    /// <summary>
    /// Initialized before the constructor body runs, so the three fixtures are ready to be bound
    /// there.
    /// </summary>
    public FakeLevels Levels { get; } = new();
    public FakeGun Gun { get; } = new();
    public FakeHud Hud { get; } = new();

    public T Get<T>() => Container.Resolve<T>();

    private InputState Input => InputState.Of(Host.Runtime);

    public void Down(int finger, float x, float y)
    {
        // Each pointer call runs a frame of its own, so events from several fingers arrive one
        // frame after another and never within the same one.
        Input.PointerDown(finger, new Vector2(x, y));
        Host.RunFrames(1);
    }

    public void Move(int finger, float x, float y)
    {
        Input.PointerMove(finger, new Vector2(x, y));
        Host.RunFrames(1);
    }

    public void Up(int finger, float x, float y)
    {
        Input.PointerUp(finger, new Vector2(x, y));
        Host.RunFrames(1);
    }

    /// <summary>A level of the kind loaded with its gun in hand and the run under way.</summary>
    public void StartLevel(ELevelType type, FakeSegment first)
    {
        // The gun is in hand before the level loads, and the level is loaded before it turns
        // active. No frame runs here, so a caller sees what the load did at once and steps time
        // itself.
        Gun.Hand();
        Levels.Load(type, first);
        Levels.SetActive(true);
    }

    public void Dispose()
    {
        // Container before host, so the services are released while the runtime still exists.
        Container.Dispose();
        Host.Dispose();
    }
}
