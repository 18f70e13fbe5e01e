using Cordon.Engine.Injection;

namespace _project.Levels.Destructibles;

/// <summary>Sits on an explosive props and binds its hit record with the blast's config.</summary>
public sealed class PropsExplosionMonoInstaller : InstallerComponent
{
    public required PropsExplosionConfig Config { get; init; }

    public override void Install(Container container)
    {
        container.Bind<PropsExplosionModel>().WhenInjectedInto<PropsExplosion>();
        container
            .BindInterfacesAndSelfTo<PropsExplosion>()
            .AsSingle()
            .WithArguments(Config)
            .NonLazy();
    }
}
