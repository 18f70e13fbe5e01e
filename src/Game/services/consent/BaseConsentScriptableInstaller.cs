/*
 * Lets a build swap its consent bindings by assigning another installer.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Consents;

public abstract class BaseConsentScriptableInstaller : IInstaller
{
    public abstract void Install(Container container);
}
