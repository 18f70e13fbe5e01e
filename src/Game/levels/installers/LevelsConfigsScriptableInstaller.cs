/*
 * Puts the three configs it is given into the container for injection elsewhere.
 */
using _project.Levels.Configs;
using Cordon.Engine.Injection;

namespace _project.Levels.Installers;

/// <summary>The level and location containers and the location funnels.</summary>
public sealed class LevelsConfigsScriptableInstaller(
    LocationsContainerConfig locationsContainerConfig,
    LevelsContainerConfig levelsContainerConfig,
    LocationsConfigs locationsConfigs
) : IInstaller
{
    public void Install(Container container)
    {
        // This one goes through BindCopy, while the next two are registered as the very objects
        // passed in.
        container.BindCopy(locationsContainerConfig);
        container.BindInstance(levelsContainerConfig);
        container.BindInstance(locationsConfigs);
    }
}
