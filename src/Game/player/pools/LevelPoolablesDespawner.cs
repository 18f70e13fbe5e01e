using _project.Damage;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Pools;

/// <summary>Returns everything spawned for a level by reference to the pool when the level unloads.</summary>
public sealed class LevelPoolablesDespawner(
    AssetPoolableFactory factory,
    ILevelLoadEvents levelsSegmentsController
) : IInitializable, IDisposable
{
    private readonly AssetPoolableFactory _factory = factory;
    private readonly ILevelLoadEvents _levelsSegmentsController = levelsSegmentsController;
    private readonly List<SceneObject> _activeObjects = [];
    private Action<SceneObject>? _despawn;

    public void Initialize()
    {
        _factory.Spawned += OnSpawned;
        _levelsSegmentsController.LevelUnloaded += OnLevelUnloaded;
    }

    public void Dispose()
    {
        _factory.Spawned -= OnSpawned;
        _levelsSegmentsController.LevelUnloaded -= OnLevelUnloaded;
    }

    /// <summary>Takes in an object spawned some other way than by reference (a zombie from a template).</summary>
    public void Track(SceneObject instance) => OnSpawned(instance);

    private void OnSpawned(SceneObject instance)
    {
        if (instance.GetComponent<IPoolableObject>() is { } poolable)
        {
            // One handler made once: zombies come through here at every life.
            _despawn ??= Despawn;
            poolable.Disabled -= _despawn;
            poolable.Disabled += _despawn;
        }
        if (!_activeObjects.Contains(instance))
            _activeObjects.Add(instance);
    }

    private void Despawn(SceneObject instance)
    {
        if (!_activeObjects.Contains(instance))
            return;
        if (instance.GetComponent<IPoolableObject>() is { } poolable)
            poolable.Disabled -= _despawn;
        ObjectPools.Current.Despawn(instance);
        _activeObjects.Remove(instance);
    }

    private void OnLevelUnloaded()
    {
        for (var i = _activeObjects.Count - 1; i >= 0; i--)
        {
            // An earlier despawn in this walk may have disabled and so removed later entries.
            if (i < _activeObjects.Count)
                Despawn(_activeObjects[i]);
        }
        _activeObjects.Clear();
    }
}
