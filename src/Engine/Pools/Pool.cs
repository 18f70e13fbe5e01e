using System.Collections;
using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Pools;

/// <summary>
/// The clones of one template. Despawned clones wait inactive under the pool's own object; spawned
/// ones live wherever they were put. Each clone is made, and handed to <see cref="BeforeCreate"/>,
/// once: reuse never builds or injects it again. Spawning and despawning allocate nothing once the
/// pool and the callback lists it touches have grown.
/// </summary>
public sealed class Pool : Component
{
    // Despawned clones, used as a stack: the one parked last is warmest and goes out first.
    private readonly List<PoolEntry> parked = [];

    // Spawned clones in spawn order, so the oldest is at the front when a full pool recycles.
    private readonly List<PoolEntry> spawned = [];
    private ObjectPools? registry;
    private int made;

    public required Template Template { get; init; }

    public PoolSettings Settings { get; init; } = PoolSettings.Default;

    /// <summary>
    /// Runs on every new clone, preloaded ones too, after it is built and placed and before it comes
    /// alive: a container injects it there.
    /// </summary>
    public Action<SceneObject>? BeforeCreate { get; init; }

    /// <summary>Clones in play now.</summary>
    public int SpawnedCount
    {
        get
        {
            Prune(spawned);
            return spawned.Count;
        }
    }

    /// <summary>Clones waiting to be handed out again.</summary>
    public int DespawnedCount
    {
        get
        {
            Prune(parked);
            return parked.Count;
        }
    }

    public int Count => SpawnedCount + DespawnedCount;

    /// <summary>Clones handed out since the pool was made, new and reused: whether a stretch of play used it.</summary>
    public int Spawns { get; private set; }

    private ObjectPools Registry => registry ??= ObjectPools.Of(Runtime);

    private bool IsFull => Settings.Capacity > 0 && Count >= Settings.Capacity;

    protected override void OnCreate()
    {
        Registry.Register(this);
        var target = Settings.Preload;
        if (Settings.Capacity > 0 && target > Settings.Capacity)
        {
            if (Settings.Warnings)
                Log.Warning(
                    $"Pool->OnCreate: '{Template.Name}' preloads {target} but holds at most {Settings.Capacity}"
                );
            target = Settings.Capacity;
        }
        if (Settings.PreloadPerFrame > 0 || Settings.PreloadAfterFrames > 0)
            StartRoutine(
                PreloadOverFrames(target, Settings.PreloadPerFrame, Settings.PreloadAfterFrames)
            );
        else
            Preload(target);
    }

    protected override void OnDestroy()
    {
        Registry.Unregister(this);
        // Parked clones are children and go with this object; if only the pool goes, they must too.
        for (var i = parked.Count - 1; i >= 0; i--)
        {
            Registry.Forget(parked[i]);
            SceneObject.Destroy(parked[i].Clone);
        }
        parked.Clear();
        // Spawned clones live on; handing one back after this destroys it. Those already gone
        // would never be handed back, and their entries would keep them and this pool.
        Prune(spawned);
    }

    /// <summary>Makes parked clones until the pool holds <paramref name="count"/>, within its capacity.</summary>
    public void Preload(int count)
    {
        while (Count < count && !IsFull)
            MakeParked();
    }

    /// <summary>
    /// Destroys parked clones, the coldest first, until at most <paramref name="keep"/> wait; clones
    /// in play are left alone. A pool never shrinks by itself, so one whose template a long game
    /// meets only now and then would otherwise keep its busiest moment's clones, and all they draw
    /// with, to the end. Returns how many went.
    /// </summary>
    public int Trim(int keep = 0)
    {
        Prune(parked);
        var excess = parked.Count - Math.Max(keep, 0);
        if (excess <= 0)
            return 0;
        // The stack's bottom was parked first and is the coldest.
        for (var i = 0; i < excess; i++)
        {
            Registry.Forget(parked[i]);
            SceneObject.Destroy(parked[i].Clone);
        }
        parked.RemoveRange(0, excess);
        return excess;
    }

    /// <summary>
    /// A clone at a world pose, under <paramref name="parent"/> or at the root of the active scene.
    /// A parked clone is re-parented, placed and then activated, so its enable callbacks see where it
    /// stands; then its components hear <see cref="IPoolable.OnSpawned"/>. When none is parked a new
    /// one is made, handed to <paramref name="beforeCreate"/> or else to <see cref="BeforeCreate"/>.
    /// When the pool is full it recycles its oldest clone, or warns and returns null.
    /// </summary>
    public SceneObject? Spawn(
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        Action<SceneObject>? beforeCreate = null
    )
    {
        if (IsDestroyed)
            throw new InvalidOperationException(
                $"Pool->Spawn: the pool of '{Template.Name}' has been destroyed"
            );
        Spawns++;
        var entry = TakeParked();
        if (entry is null && IsFull)
        {
            entry = TakeOldest();
            if (entry is null)
            {
                if (Settings.Warnings)
                    Log.Warning(
                        $"Pool->Spawn: '{Template.Name}' is full at {Settings.Capacity} clones; nothing spawned"
                    );
                return null;
            }
        }
        if (entry is null)
            return MakeSpawned(position, rotation, parent, beforeCreate ?? BeforeCreate);

        entry.IsSpawned = true;
        spawned.Add(entry);
        var clone = entry.Clone;
        clone.Transform.SetParent(parent, worldPositionStays: false);
        clone.Transform.LocalScale = entry.BuiltScale;
        clone.Transform.SetPositionAndRotation(position, rotation);
        clone.SetActive(true);
        if (entry.IsSpawned)
            Registry.NotifySpawned(clone);
        return clone;
    }

    /// <summary>Hands a clone of this pool back; see <see cref="ObjectPools.Despawn"/>.</summary>
    public void Despawn(SceneObject clone) => Registry.Despawn(clone);

    internal void Despawn(PoolEntry entry)
    {
        if (!entry.IsSpawned)
        {
            if (entry.Clone.IsDestroyed)
                Drop(entry, parked);
            return;
        }
        Release(entry);
        var clone = entry.Clone;
        if (clone.IsDestroyed)
        {
            Registry.Forget(entry);
            return;
        }
        if (IsDestroyed)
        {
            Registry.Forget(entry);
            SceneObject.Destroy(clone);
            return;
        }
        clone.Transform.SetParent(Transform, worldPositionStays: false);
        parked.Add(entry);
    }

    /// <summary>Out of play: the notices first, then the disable callbacks.</summary>
    private void Release(PoolEntry entry)
    {
        entry.IsSpawned = false;
        // Pools hold tens of clones, where a linear removal costs less than a linked list's upkeep.
        spawned.Remove(entry);
        if (entry.Clone.IsDestroyed)
            return;
        Registry.NotifyDespawned(entry.Clone);
        entry.Clone.SetActive(false);
    }

    private PoolEntry? TakeParked()
    {
        while (parked.Count > 0)
        {
            var entry = parked[^1];
            parked.RemoveAt(parked.Count - 1);
            if (!entry.Clone.IsDestroyed)
                return entry;
            Registry.Forget(entry);
        }
        return null;
    }

    private PoolEntry? TakeOldest()
    {
        if (!Settings.Recycle)
            return null;
        Prune(spawned);
        if (spawned.Count == 0)
            return null;
        var oldest = spawned[0];
        if (Settings.Warnings)
            Log.Warning(
                $"Pool->Spawn: '{Template.Name}' is full at {Settings.Capacity} clones; recycling '{oldest.Clone.Name}'"
            );
        Release(oldest);
        if (!oldest.Clone.IsDestroyed)
            return oldest;
        // Its despawn notice destroyed it, which made room.
        Registry.Forget(oldest);
        return null;
    }

    private SceneObject MakeSpawned(
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        Action<SceneObject>? hook
    )
    {
        PoolEntry? entry = null;
        var clone = Template.Instantiate(
            position,
            rotation,
            parent,
            root =>
            {
                // Counted as spawned before it comes alive, so its own creation can ask its pool.
                entry = Adopt(root);
                entry.IsSpawned = true;
                spawned.Add(entry);
                hook?.Invoke(root);
            }
        );
        if (entry is { IsSpawned: true } && !clone.IsDestroyed)
            Registry.NotifySpawned(clone);
        return clone;
    }

    private void MakeParked()
    {
        var hook = BeforeCreate;
        Template.Instantiate(
            Transform,
            root =>
            {
                var entry = Adopt(root);
                // Inactive before it comes alive: a preloaded clone is created on its first spawn.
                root.SetActive(false);
                parked.Add(entry);
                hook?.Invoke(root);
            }
        );
    }

    private PoolEntry Adopt(SceneObject root)
    {
        made++;
        if (Settings.Stamp)
            root.Name = $"{root.Name} ({made})";
        var entry = new PoolEntry(this, root);
        Registry.Adopt(entry);
        return entry;
    }

    private IEnumerator PreloadOverFrames(int target, int perFrame, int afterFrames)
    {
        for (var i = 0; i < afterFrames; i++)
            yield return null;
        if (perFrame <= 0)
        {
            Preload(target);
            yield break;
        }
        while (true)
        {
            for (var i = 0; i < perFrame; i++)
            {
                if (Count >= target || IsFull)
                    yield break;
                MakeParked();
            }
            yield return null;
        }
    }

    private void Drop(PoolEntry entry, List<PoolEntry> list)
    {
        list.Remove(entry);
        Registry.Forget(entry);
    }

    private void Prune(List<PoolEntry> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Clone.IsDestroyed)
            {
                Registry.Forget(list[i]);
                list.RemoveAt(i);
            }
        }
    }
}
