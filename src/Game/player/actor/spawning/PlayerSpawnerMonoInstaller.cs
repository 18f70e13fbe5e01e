/*
 * Binds PlayerSpawner as a single, eagerly created service and hands it the reference to the actor
 * template it will load.
 */
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Player.Actor;

public sealed class PlayerSpawnerMonoInstaller(AssetReference<Template> actorReference) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<PlayerSpawner>()
            .AsSingle()
            .NonLazy()
            .WithArguments(actorReference);
}
