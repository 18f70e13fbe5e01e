/*
 * Gives the session-info binding modules one base type to install through.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Sessions;

public abstract class BaseSessionInfoModuleInstaller : IInstaller
{
    public abstract void Install(Container container);
}
