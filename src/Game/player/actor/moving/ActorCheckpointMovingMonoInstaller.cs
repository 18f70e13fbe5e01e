/*
 * Binds ActorCheckpointMoving as a single, eagerly created service and passes the walking config
 * to its constructor.
 */
using Cordon.Engine.Injection;

namespace _project.Player.Actor;

public sealed class ActorCheckpointMovingMonoInstaller(ActorCheckpointMovingConfig config)
    : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<ActorCheckpointMoving>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config);
}
