using Cordon.Engine.Injection;

namespace _project.Levels.Destructibles;

/// <summary>Sits on a props beside its object context and binds the props and its resistance for its other modules.</summary>
public sealed class PropsMonoInstaller : InstallerComponent
{
    public required Props View { get; init; }

    public PropsDamageResistanceConfig? DamageResistanceConfig { get; init; }

    public override void Install(Container container)
    {
        container.BindInstance(View).AsSingle();
        if (DamageResistanceConfig is not null)
            container.BindInstance(DamageResistanceConfig).AsSingle();
    }
}
