using Cordon.Engine.Injection;

namespace _project.Player.HealthRules;

/// <summary>The player's regeneration, for the actor's own container beside its health.</summary>
public sealed class ArmsActorHealthMonoInstaller(ArmsActorHealthConfig config) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<ArmsPlayerHealth>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config);
}
