using Cordon.Engine.Injection;

namespace _project.Enemies;

/// <summary>The main scene's scheduler of strikes on the player.</summary>
public sealed class EnemyAttackMonoInstaller(PlayerSlotsAttackConfig config) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<EnemyAttackPlayerController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config);
}
