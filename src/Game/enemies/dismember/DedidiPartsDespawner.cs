using _project.Damage;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Enemies.Dismember;

/// <summary>Takes every limb given out back to its pool when it is disabled, or all of them when the level unloads.</summary>
public sealed class DedidiPartsDespawner(ILevelLoadEvents? levelsSegmentsController = null)
    : IInitializable,
        IDisposable
{
    // Absent outside a level's scene: limbs then only go back as they fade.
    private readonly ILevelLoadEvents? _levelsSegmentsController = levelsSegmentsController;
    private readonly List<SceneObject> _activeObjects = [];

    /// <summary>The limbs given out and not yet taken back, in the order given out.</summary>
    public IReadOnlyList<SceneObject> ActiveObjects => _activeObjects;

    public void Initialize()
    {
        if (_levelsSegmentsController is not null)
            _levelsSegmentsController.LevelUnloaded += DespawnAllActiveObjects;
    }

    public void Dispose()
    {
        if (_levelsSegmentsController is not null)
            _levelsSegmentsController.LevelUnloaded -= DespawnAllActiveObjects;
    }

    public void AddActiveObject(SceneObject obj)
    {
        if (_activeObjects.Contains(obj))
            return;
        _activeObjects.Add(obj);
        if (obj.GetComponent<IDestroyable>() is { } destroyable)
            destroyable.Disabled += OnDisabled;
    }

    public void DespawnObject(SceneObject obj)
    {
        if (!_activeObjects.Contains(obj))
            return;
        // Off first: the return to the pool disables the object, which would ask again.
        if (obj.GetComponent<IDestroyable>() is { } destroyable)
            destroyable.Disabled -= OnDisabled;
        _activeObjects.Remove(obj);
        ObjectPools.Current.Despawn(obj);
    }

    public void DespawnAllActiveObjects()
    {
        for (var i = _activeObjects.Count - 1; i >= 0; i--)
        {
            if (i < _activeObjects.Count)
                DespawnObject(_activeObjects[i]);
        }
        _activeObjects.Clear();
    }

    private void OnDisabled(SceneObject obj) => DespawnObject(obj);
}
