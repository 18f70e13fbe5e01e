using _project.Enemies.Armors;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using Cordon.Engine.Injection;

namespace _project.Enemies;

/// <summary>
/// A zombie template's own container. The binding order is the order of the initialise calls, so
/// the activator hears the first checkpoint before anything that follows the zombie's activity.
/// </summary>
public sealed class DedidiMonoInstaller : InstallerComponent
{
    public required Dedidi View { get; init; }

    public required DedidiColliderHandler CollidersHandler { get; init; }

    public IReadOnlyList<EyesEmission> Eyes { get; init; } = [];

    public required DedidiHealthConfig DedidiHealth { get; init; }

    public required EnemyMovementInstaller.Configs MovementInstallerConfigs { get; init; }

    public required EnemyAttackInstaller.Configs AttackInstallerConfigs { get; init; }

    public override void Install(Container container)
    {
        container.BindInterfacesTo<DedidiActivator>().AsSingle().NonLazy();
        container.Bind<Dedidi>().FromInstance(View).AsSingle();
        container.QueueForInject(View);
        container.Install(new EnemyMovementInstaller(MovementInstallerConfigs));
        container.Install(new EnemyAttackInstaller(AttackInstallerConfigs));
        container.BindInterfacesTo<EnemyAliveLayersController>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<DedidiHealthController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(DedidiHealth);
        container.BindInterfacesAndSelfTo<DedidiPartsController>().AsSingle().NonLazy();
        container.BindInterfacesTo<DedidiPartsEffectsSpawner>().AsSingle().NonLazy();
        container.BindInterfacesTo<DedidiRagdoll>().AsSingle().NonLazy();
        container.QueueForInject(CollidersHandler);
        foreach (var eye in Eyes)
            container.QueueForInject(eye);
        container.BindInterfacesTo<EnemyArmorsController>().AsSingle().NonLazy();
    }
}
