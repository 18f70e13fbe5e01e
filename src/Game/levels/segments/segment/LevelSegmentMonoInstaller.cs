using _project.Levels.PathFinding;
using Cordon.Engine.Injection;
using Tarvik.Routines;

namespace _project.Levels.Segments;

/// <summary>
/// A segment's own container. Its initialize calls run in binding order, and the loader relies on
/// that: the segment has chosen its first checkpoint before the loader looks at it.
/// </summary>
public sealed class LevelSegmentMonoInstaller(
    LevelSegment view,
    LevelSegmentGraph? levelSegmentGraph
) : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<LevelSegment>().FromInstance(view).AsSingle();
        container.QueueForInject(view);
        if (levelSegmentGraph is not null)
            container
                .Bind<LevelSegmentGraph>()
                .FromInstance(levelSegmentGraph)
                .AsSingle()
                .NonLazy();
        container.BindInterfacesAndSelfTo<LevelSegmentLoader>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<LevelRoutinesRunner>()
            .FromNewComponentOnNewObject("LevelRoutinesRunner")
            .AsSingle()
            .NonLazy();
        // A scene without a path grid has no zombies that seek paths, so nothing to fit.
        if (levelSegmentGraph is not null && container.HasBinding<PathFinderManager>())
            container.BindInterfacesTo<LevelSegmentPathGraphScanner>().AsSingle().NonLazy();
    }
}
