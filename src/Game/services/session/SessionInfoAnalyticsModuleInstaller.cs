/*
 * Binds SessionInfoAnalyticsHandler under its interfaces as one shared instance, created eagerly
 * rather than on first request.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Sessions;

public sealed class SessionInfoAnalyticsModuleInstaller : BaseSessionInfoModuleInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesTo<SessionInfoAnalyticsHandler>().AsSingle().NonLazy();
}
