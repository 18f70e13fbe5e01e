/*
 * Fills the actor's container from two sources: components that already exist, handed over as
 * instances, and plain services the container builds itself. ArmsActor is neither, being added as
 * a new component to the object that owns this installer. The services bound last receive the
 * views through their constructors, as ActorMoving does with ArmsActorView.
 */
using _project.Player.Aim;
using _project.Player.Cameras;
using _project.Player.HealthRules;
using _project.Player.ViewModel;
using Cordon.Engine.Injection;

namespace _project.Player.Actor;

/// <summary>
/// The actor template's own module: it adds <see cref="ArmsActor"/> to its object and binds the
/// template's views and the actor's plain services into the actor's container.
/// </summary>
public sealed class ActorMonoInstaller : InstallerComponent
{
    public required ArmsActorView View { get; init; }

    public required PlayerPhysic PlayerPhysic { get; init; }

    public required ActorCamera ActorCamera { get; init; }

    public required CameraMove CameraMove { get; init; }

    public required CameraPhysic CameraPhysic { get; init; }

    public required PlayerDamageable PlayerDamageable { get; init; }

    public override void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<ArmsActor>()
            .FromNewComponentOn(Owner)
            .AsSingle()
            .NonLazy();

        container.Bind<ArmsActorView>().FromInstance(View).AsSingle();
        // Bound under exactly these two types, so a request for IStepSource gets this same
        // component.
        container
            .Bind(typeof(PlayerPhysic), typeof(IStepSource))
            .FromInstance(PlayerPhysic)
            .AsSingle();
        container.Bind<ActorCamera>().FromInstance(ActorCamera).AsSingle();
        container.Bind<CameraMove>().FromInstance(CameraMove).AsSingle();
        container.Bind<CameraPhysic>().FromInstance(CameraPhysic).AsSingle();
        container.Bind<PlayerDamageable>().FromInstance(PlayerDamageable).AsSingle();

        container.BindInterfacesAndSelfTo<ActorAimController>().AsSingle().NonLazy();
        // Bound by its interfaces only, so unlike its neighbours it cannot be requested by its own
        // class.
        container.BindInterfacesTo<ActorAimSniperController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<ActorMoving>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<ActorRotating>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<ArmActorActiveController>().AsSingle().NonLazy();
    }
}
