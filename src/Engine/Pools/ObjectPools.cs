using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Pools;

/// <summary>
/// The pools of one runtime: one for each template, made on the first spawn when nobody made it
/// before, and the clone of each pool, so any clone can be handed back without knowing its pool.
/// </summary>
public sealed class ObjectPools
{
    private readonly Dictionary<Template, Pool> byTemplate = [];
    private readonly Dictionary<SceneObject, PoolEntry> byClone = [];

    // One list a nesting level: a notice may spawn or despawn another clone, which walks its own.
    private readonly List<List<Component>> noticeLists = [];
    private int noticeDepth;

    private ObjectPools() { }

    public static ObjectPools Of(Runtime runtime) => runtime.System(static _ => new ObjectPools());

    public static ObjectPools Current => Of(Runtime.Current);

    /// <summary>
    /// A clone of <paramref name="template"/> at a world pose, under <paramref name="parent"/> or at
    /// the root of the active scene; null when its pool is full and does not recycle.
    /// <paramref name="beforeCreate"/> runs only when a new clone has to be made (see <see cref="Pool.Spawn"/>).
    /// </summary>
    public SceneObject? Spawn(
        Template template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        Action<SceneObject>? beforeCreate = null
    ) => GetOrCreatePool(template).Spawn(position, rotation, parent, beforeCreate);

    /// <summary>
    /// Hands a clone back to its pool at once. A clone already back is left alone; a clone whose pool
    /// has gone is destroyed; an object that no pool made is destroyed with a warning.
    /// </summary>
    public void Despawn(SceneObject? clone)
    {
        if (clone is null)
            return;
        if (byClone.TryGetValue(clone, out var entry))
        {
            entry.Pool.Despawn(entry);
            return;
        }
        if (clone.IsDestroyed)
            return;
        Log.Warning($"ObjectPools->Despawn: no pool made '{clone.Name}'; destroying it");
        SceneObject.Destroy(clone);
    }

    /// <summary>A pool with these settings on a new object in the active scene, named after the template.</summary>
    public Pool CreatePool(
        Template template,
        PoolSettings? settings = null,
        Action<SceneObject>? beforeCreate = null
    )
    {
        ArgumentNullException.ThrowIfNull(template);
        return new SceneObject(template.Name).Add(
            new Pool
            {
                Template = template,
                Settings = settings ?? PoolSettings.Default,
                BeforeCreate = beforeCreate,
            }
        );
    }

    /// <summary>
    /// Destroys the template's pool, with its object and its parked clones, and returns how many
    /// clones went. For a template that nothing will spawn for a long while, or ever: an empty
    /// pool still keeps the template, and all its build captured, alive. Clones in play go when
    /// handed back; the next spawn makes a new pool.
    /// </summary>
    public int Release(Template template)
    {
        if (!TryGetPool(template, out var pool))
            return 0;
        var parked = pool.DespawnedCount;
        // Pools are made on an object of their own.
        SceneObject.Destroy(pool.Owner);
        return parked;
    }

    public Pool GetOrCreatePool(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return TryGetPool(template, out var pool) ? pool : CreatePool(template);
    }

    /// <summary>The pool of the template, when there is one and it has not been destroyed.</summary>
    public bool TryGetPool(Template template, [NotNullWhen(true)] out Pool? pool)
    {
        if (byTemplate.TryGetValue(template, out pool) && pool.IsAlive())
            return true;
        pool = null;
        return false;
    }

    /// <summary>The pool that made this clone (its root), when that pool still exists.</summary>
    public bool TryGetPoolOf(SceneObject clone, [NotNullWhen(true)] out Pool? pool)
    {
        if (byClone.TryGetValue(clone, out var entry) && entry.Pool.IsAlive() && clone.IsAlive())
        {
            pool = entry.Pool;
            return true;
        }
        pool = null;
        return false;
    }

    /// <summary>True for the root of a living clone that some pool made, spawned or not.</summary>
    public bool IsClone(SceneObject? obj) => obj.IsAlive() && byClone.ContainsKey(obj);

    /// <summary>True when a pool of the template holds a clone ready to be handed out without making one.</summary>
    public bool HasDespawned(Template template) =>
        TryGetPool(template, out var pool) && pool.DespawnedCount > 0;

    /// <summary>
    /// Clones waiting in every pool. A figure that climbs from level to level is a pool that keeps
    /// what no level asks for any more.
    /// </summary>
    public int ParkedCount
    {
        get
        {
            var count = 0;
            foreach (var pool in byTemplate.Values)
            {
                if (pool.IsAlive())
                    count += pool.DespawnedCount;
            }
            return count;
        }
    }

    /// <summary>Every living pool, for diagnostics: which of them a long game fills.</summary>
    public IEnumerable<Pool> Pools
    {
        get
        {
            foreach (var pool in byTemplate.Values)
            {
                if (pool.IsAlive())
                    yield return pool;
            }
        }
    }

    internal void Register(Pool pool)
    {
        if (TryGetPool(pool.Template, out var existing) && !ReferenceEquals(existing, pool))
        {
            Log.Warning(
                $"ObjectPools->Register: '{pool.Template.Name}' already has a pool on '{existing.Name}'; the one on '{pool.Name}' is reached only directly"
            );
            return;
        }
        byTemplate[pool.Template] = pool;
    }

    internal void Unregister(Pool pool)
    {
        if (byTemplate.TryGetValue(pool.Template, out var known) && ReferenceEquals(known, pool))
            byTemplate.Remove(pool.Template);
    }

    internal void Adopt(PoolEntry entry) => byClone[entry.Clone] = entry;

    internal void Forget(PoolEntry entry) => byClone.Remove(entry.Clone);

    internal void NotifySpawned(SceneObject clone) => Notify(clone, spawned: true);

    internal void NotifyDespawned(SceneObject clone) => Notify(clone, spawned: false);

    private void Notify(SceneObject clone, bool spawned)
    {
        if (noticeDepth == noticeLists.Count)
            noticeLists.Add([]);
        // Gathered first: a listener may add components or move children while the rest wait.
        var listeners = noticeLists[noticeDepth++];
        try
        {
            Collect(clone, listeners);
            for (var i = 0; i < listeners.Count; i++)
            {
                var component = listeners[i];
                if (component.IsDestroyed)
                    continue;
                try
                {
                    if (spawned)
                        ((IPoolable)component).OnSpawned();
                    else
                        ((IPoolable)component).OnDespawned();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{component.GetType().Name} on '{component.Name}'");
                }
            }
        }
        finally
        {
            listeners.Clear();
            noticeDepth--;
        }
    }

    // Index loops: the children's read-only list would box an enumerator per object walked.
    private static void Collect(SceneObject obj, List<Component> into)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPoolable && !components[i].IsDestroyed)
                into.Add(components[i]);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i].Owner, into);
    }
}
