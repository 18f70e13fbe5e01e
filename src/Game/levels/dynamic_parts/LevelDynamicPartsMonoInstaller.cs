using Cordon.Engine.Injection;

namespace _project.Levels.DynamicParts;

/// <summary>Binds the main scene's dynamic-parts spawner, its parking object named by the argument.</summary>
public sealed class LevelDynamicPartsMonoInstaller(string viewsParentGroup) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<LevelDynamicPartsController>()
            .AsSingle()
            .WithArguments(viewsParentGroup)
            .NonLazy();
}
