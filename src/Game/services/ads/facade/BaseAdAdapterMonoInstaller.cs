using Cordon.Engine.Injection;

namespace Tarvik.Advertisement;

/// <summary>The binding module of one ad network; it binds its adapter for the facade alone.</summary>
public abstract class BaseAdAdapterMonoInstaller : IInstaller
{
    public abstract void Install(Container container);
}
