namespace _project.Levels.Segments;

/// <summary>
/// Something under a checkpoint that brings its objects (pre-placed zombies, companions) into the
/// level before the checkpoint counts as ready. The answer may come in a later frame.
/// </summary>
public interface ILevelSegmentObjectsSpawner<T>
{
    event Action<T>? Spawned;

    void Spawn(Action<T> callback);
}
