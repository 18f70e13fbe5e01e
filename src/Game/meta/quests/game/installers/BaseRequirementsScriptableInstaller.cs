using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Quests;

/// <summary>A module of requirement behaviours alone. The quest engine runs no list of these.</summary>
public abstract class BaseRequirementsScriptableInstaller : DataAsset
{
    public abstract void InstallBindings(Container container);
}
