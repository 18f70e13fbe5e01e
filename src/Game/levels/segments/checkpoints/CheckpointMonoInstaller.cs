using Cordon.Engine.Injection;

namespace _project.Levels.Segments;

/// <summary>
/// A checkpoint's own container, nested in its segment's: the player spawner and the bullet cam
/// come from the scene, the routine runner from the segment.
/// </summary>
public sealed class CheckpointMonoInstaller(
    Checkpoint view,
    CheckpointCompleteController.Config completeCheckpointConfig
) : IInstaller
{
    public void Install(Container container)
    {
        container.Bind<Checkpoint>().FromInstance(view).AsSingle();
        container
            .BindInterfacesAndSelfTo<CheckpointCompleteController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(completeCheckpointConfig);
        container
            .BindInterfacesAndSelfTo<DedidiCounter>()
            .AsSingle()
            .NonLazy()
            .WithArguments(view.Transform);
    }
}
