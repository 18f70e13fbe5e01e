using Cordon.Engine.Injection;

namespace _project.Enemies;

/// <summary>A zombie's route walker, path seeker, target mover and stuck check.</summary>
public sealed class EnemyMovementInstaller(EnemyMovementInstaller.Configs configs) : IInstaller
{
    public sealed record Configs
    {
        /// <summary>The straight walker or the path walker of the template.</summary>
        public required DedidiFollower Follower { get; init; }

        /// <summary>Every template carries one; only a path walker gives it targets.</summary>
        public DedidiSeeker? Seeker { get; init; }

        public required TargetMover TargetMover { get; init; }

        public DedidiFollowConfig? FollowConfig { get; init; }
    }

    public void Install(Container container)
    {
        if (configs.FollowConfig is { } followConfig)
            container
                .Bind<DedidiFollowConfig>()
                .FromInstance(followConfig)
                .WhenInjectedInto<DedidiFollower>();
        container.Bind<DedidiFollower>().FromInstance(configs.Follower).AsSingle();
        if (configs.Seeker is { } seeker)
            container.Bind<DedidiSeeker>().FromInstance(seeker).AsSingle();
        container.Bind<TargetMover>().FromInstance(configs.TargetMover).AsSingle();
        container.BindInterfacesAndSelfTo<DedidiStuckChecker>().AsSingle().NonLazy();
        container.QueueForInject(configs.Follower);
        if (configs.Seeker is { } queued)
            container.QueueForInject(queued);
        container.QueueForInject(configs.TargetMover);
    }
}
