using Cordon.Engine.Injection;

namespace _project.Levels.Installers;

/// <summary>A module of the levels binding: one game type's services, or the power or reward service.</summary>
public abstract class BaseLevelsModuleInstaller : IInstaller
{
    public abstract void Install(Container container);
}
