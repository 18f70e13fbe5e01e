using Cordon.Engine.Injection;

namespace _project.Levels.Segments;

/// <summary>The segment loaders and builders of the main scene.</summary>
public sealed class LevelsLoadersInstaller(LevelsLoadersInstaller.Config config) : IInstaller
{
    public sealed record Config
    {
        /// <summary>Name of the object that template segments are built under.</summary>
        public string ViewsParentGroup { get; init; } = "Level";
    }

    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<LevelsLoaderByTemplates>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<LevelBuilderByTemplates>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config.ViewsParentGroup);
        container.BindInterfacesAndSelfTo<LevelsLoaderByScenes>().AsSingle().NonLazy();
        container.Bind<LevelsBuilderByScenes>().AsSingle().NonLazy();
    }
}
