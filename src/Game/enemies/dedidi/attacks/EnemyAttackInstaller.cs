/*
 * Registers a zombie's ready-made DedidiAttack and queues it for injection, which supplies its
 * Construct.
 */
using Cordon.Engine.Injection;

namespace _project.Enemies;

/// <summary>A zombie's strikes and the attack config they start every life with.</summary>
public sealed class EnemyAttackInstaller(EnemyAttackInstaller.Configs configs) : IInstaller
{
    public sealed record Configs
    {
        public required DedidiAttack EnemyAttack { get; init; }

        public EnemyAttackConfig? EnemyAttackConfig { get; init; }
    }

    public void Install(Container container)
    {
        // Bound for DedidiAttack alone; with none given, Construct's optional parameter is null
        // and it creates a config with default values.
        if (configs.EnemyAttackConfig is { } config)
            container
                .Bind<EnemyAttackConfig>()
                .FromInstance(config)
                .WhenInjectedInto<DedidiAttack>();
        container.Bind<DedidiAttack>().FromInstance(configs.EnemyAttack).AsSingle();
        container.QueueForInject(configs.EnemyAttack);
    }
}
