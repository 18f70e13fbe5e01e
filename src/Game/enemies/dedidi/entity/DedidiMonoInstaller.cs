using _project.Enemies.Armors;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using _project.Game.Shadows;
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

    /// <summary>The blob shadow that lives and dies with the zombie; none binds no shadow service.</summary>
    public ShadowTarget? ShadowTarget { get; init; }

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
        if (ShadowTarget is not null)
        {
            container
                .BindInterfacesTo<EnemyShadowController>()
                .AsSingle()
                .NonLazy()
                .WithArguments(ShadowTarget);
            container.QueueForInject(ShadowTarget);
        }
        container.BindInterfacesTo<EnemyArmorsController>().AsSingle().NonLazy();
    }
}
