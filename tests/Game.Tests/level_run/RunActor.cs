/*
 * Builds a player actor in code for the run tests. Build creates the scene tree and, along the
 * way, stores the view and camera parts in a new RunActor, which also serves as the installer of
 * the root's ObjectContext. Install then binds those parts and the actor's services into the
 * container. The fields link the two halves, so the tree has to be built before the container is
 * installed.
 */
using _project.Damage;
using _project.Player.Actor;
using _project.Player.Aim;
using _project.Player.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Game.Tests.LevelRun;

/// <summary>
/// The arms actor's template with its own container: its camera, view and hurtbox on the tree,
/// its health, moving and aim as the actor's services; level, gun, buttons and hurtbox come from
/// above (the hurtbox's own rules are the player's, not the run's).
/// </summary>
internal sealed class RunActor : IInstaller
{
    public const string Key = "RunActor";

    /// <summary>
    /// Null until Build assigns it, like the two below; Install hands all three to the container as
    /// ready instances.
    /// </summary>
    private ArmsActorView _view = null!;
    private CameraMove _cameraMove = null!;
    private ActorCamera _actorCamera = null!;

    public static Template Template { get; } = new(Key, Build);

    public void Install(Container container)
    {
        // The first three are components already sitting on the tree, so they are bound as
        // instances; a container-made one would have no place in the scene.
        container.Bind<ArmsActorView>().FromInstance(_view).AsSingle();
        container.Bind<CameraMove>().FromInstance(_cameraMove).AsSingle();
        container.Bind<ActorCamera>().FromInstance(_actorCamera).AsSingle();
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

    private static SceneObject Build()
    {
        // A new installer for each build, so two actors never share views or cameras.
        var installer = new RunActor();
        var root = new SceneObject("Arms");
        // The context gets the installer before its fields are filled; that works because it holds
        // the same object that the later lines assign to.
        root.Add(new ObjectContext { Installers = [installer] });
        var look = new SceneObject("Look", root.Transform);
        installer._cameraMove = look.Add(
            new CameraMove
            {
                LookRoot = look.Transform,
                PlayerRoot = root.Transform,
                Sensitivity = 1f,
            }
        );
        // The camera sits one level below Look, which is the transform that CameraMove and
        // ActorCamera both work with, so it follows whatever Look does.
        var eye = new SceneObject("Eye", look.Transform);
        installer._actorCamera = look.Add(
            new ActorCamera { Camera = eye.Add(new Camera()), CameraRoot = look.Transform }
        );
        // Hangs from the root rather than from Look, so turning Look alone does not move the
        // weapon mount.
        var mount = new SceneObject("Mount", root.Transform);
        var arms = mount.Add(
            new ArmsView
            {
                WeaponMountPoint = mount.Add(
                    new _project.Weapons.Current.WeaponMountPoint { MountPoint = mount.Transform }
                ),
            }
        );
        var viewObject = new SceneObject("View", root.Transform);
        installer._view = viewObject.Add(
            new ArmsActorView
            {
                Root = root.Transform,
                AudioListenerTransform = look.Transform,
                View = arms,
            }
        );
        root.Add(new ArmsActor());
        return root;
    }
}
