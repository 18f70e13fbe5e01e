using Cordon.Engine.Injection;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;

namespace _project.Levels.PathFinding;

/// <summary>The path finder object and its manager, in a small container of their own.</summary>
public sealed class PathFinderInstaller(PathFinderInstaller.Config config) : IInstaller
{
    /// <summary>The template of the path finder's object, with the grid's authored settings.</summary>
    public sealed record Config(Template PathFinderTemplate);

    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<PathFinderManager>()
            .FromSubContainer(sub =>
            {
                sub.Bind<PathFinder>()
                    .FromComponentInNewTemplate(config.PathFinderTemplate, "PathFinder")
                    .AsSingle();
                sub.BindInterfacesAndSelfTo<PathFinderManager>().AsSingle().NonLazy();
            })
            .AsSingle()
            .NonLazy();
}
