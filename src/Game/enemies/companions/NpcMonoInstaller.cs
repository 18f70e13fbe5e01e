/*
 * Fills the companion's container with her health, config, damageable and NPC, has it build the
 * effects spawner and the health holder at once, and queues the template's components so they
 * receive their dependencies.
 */
using _project.Damage;
using _project.Game.Shadows;
using Cordon.Engine.Injection;

namespace _project.Enemies.Companions;

/// <summary>
/// A companion template's own container. Her health comes first: everything here reads it, and
/// it must stand at its maximum before the bar and the animator first look.
/// </summary>
public sealed class NpcMonoInstaller : InstallerComponent
{
    public required NPC Npc { get; init; }

    public required NpcDamageable NpcDamageable { get; init; }

    public required NpcAnimator NpcAnimator { get; init; }

    public ShadowTarget? ShadowTarget { get; init; }

    public required NpcHpBarTarget HpBarTarget { get; init; }

    public required NpcEffectsSpawner.Config EffectsSpawnerConfig { get; init; }

    public required NpcConfig NpcConfig { get; init; }

    public required HealthConfig Health { get; init; }

    public override void Install(Container container)
    {
        container.Install(new HealthMonoInstaller(Health));
        container.Bind<NpcConfig>().FromInstance(NpcConfig).AsSingle();
        container.Bind<NpcDamageable>().FromInstance(NpcDamageable).AsSingle();
        container.Bind<NPC>().FromInstance(Npc).AsSingle();
        // NonLazy matters because nothing here asks for the spawner: it works only through the
        // events it subscribes to, so left lazy it might not be built at all.
        container
            .BindInterfacesTo<NpcEffectsSpawner>()
            .AsSingle()
            .NonLazy()
            .WithArguments(EffectsSpawnerConfig);
        container.Bind<NpcHealth>().AsSingle().NonLazy();
        // The bar target reads health through Npc.Health, which is null until NPC.Construct has
        // run, so keep the NPC ahead of it in the queue.
        container.QueueForInject(Npc);
        container.QueueForInject(NpcDamageable);
        container.QueueForInject(NpcAnimator);
        if (ShadowTarget is not null)
            container.QueueForInject(ShadowTarget);
        container.QueueForInject(HpBarTarget);
    }
}
