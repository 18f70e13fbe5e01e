using Cordon.Engine.Injection;

namespace _project.Loading;

/// <summary>
/// Binds the loading screen's waits over the consent provider and remote configuration. Install it
/// in the container that holds both; the balance sheets' gate is their own controller.
/// </summary>
public sealed class LoadingGatesInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.Bind<IConsentDecisionGate>().To<ConsentDecisionGate>().AsSingle();
        container.Bind<IRemoteConfigsGate>().To<RemoteConfigsGate>().AsSingle();
    }
}
