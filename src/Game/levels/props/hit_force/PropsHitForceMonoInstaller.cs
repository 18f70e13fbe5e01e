using Cordon.Engine.Injection;

namespace _project.Levels.Destructibles;

/// <summary>Sits on a props and binds the push of its extra bodies.</summary>
public sealed class PropsHitForceMonoInstaller : InstallerComponent
{
    public required PropsHitForceView View { get; init; }

    public PropsHitForceConfig Config { get; init; } = new();

    public override void Install(Container container) =>
        container
            .BindInterfacesTo<PropsHitForce>()
            .AsSingle()
            .WithArguments(View, Config)
            .NonLazy();
}
