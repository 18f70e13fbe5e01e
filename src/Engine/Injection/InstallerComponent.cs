using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

/// <summary>
/// A binding module that sits on an object, beside its context, so a template can carry the
/// module together with the components that it binds.
/// </summary>
public abstract class InstallerComponent : Component, IInstaller
{
    public abstract void Install(Container container);
}
