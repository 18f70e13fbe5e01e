using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>A piece of the tutorials that adds its bindings to the tutorial engine's container.</summary>
public abstract class BaseTutorialsModuleScriptableInstaller : DataAsset
{
    public abstract void InstallBindings(Container container);
}
