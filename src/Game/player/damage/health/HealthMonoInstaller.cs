using Cordon.Engine.Injection;

namespace _project.Damage;

/// <summary>One health with its own model, for the owner's own container.</summary>
public sealed class HealthMonoInstaller(HealthConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<Health>().AsSingle().NonLazy().WithArguments(config);
        container.Bind<HealthModel>().AsSingle().WhenInjectedInto<Health>();
    }
}
