/*
 * Registers the power service as one instance under its class and interfaces, created without
 * waiting for a request.
 */
using _project.Levels.Power;
using Cordon.Engine.Injection;

namespace _project.Levels.Installers;

public sealed class LevelPowersModuleInstaller : BaseLevelsModuleInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesAndSelfTo<LevelPowerCalculateService>().AsSingle().NonLazy();
}
