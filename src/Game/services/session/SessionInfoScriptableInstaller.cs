/*
 * Registers the session provider as a component on a new object, binds the configuration as a
 * copy, then lets each module add its own bindings to the same container. Analytics is the only
 * module unless Modules is set otherwise.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Sessions;

public sealed class SessionInfoScriptableInstaller : IInstaller
{
    public SessionInfoConfig Config { get; init; } = new();

    public IReadOnlyList<BaseSessionInfoModuleInstaller> Modules { get; init; } =
    [new SessionInfoAnalyticsModuleInstaller()];

    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<SessionInfoProvider>()
            .FromNewComponentOnNewObject("SessionInfoProvider")
            .AsSingle()
            .NonLazy();
        container.BindCopy(Config).AsSingle();
        foreach (var module in Modules)
            module.Install(container);
    }
}
