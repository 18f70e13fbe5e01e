using System.Diagnostics.CodeAnalysis;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Tarvik.Pools;

/// <summary>Pool lookups; all counts are 0 where no pool exists.</summary>
public static class PoolExtensions
{
    private static ObjectPools Pools => ObjectPools.Current;

    public static bool TryFindPoolByTemplate(
        Template template,
        [NotNullWhen(true)] out Pool? pool
    ) => Pools.TryGetPool(template, out pool);

    public static bool TryFindPoolByClone(SceneObject clone, [NotNullWhen(true)] out Pool? pool) =>
        Pools.TryGetPoolOf(clone, out pool);

    public static bool IsExistsPoolByTemplate(Template template) =>
        TryFindPoolByTemplate(template, out _);

    /// <summary>Lets a spawner hand only new clones to the container: reused ones were injected already.</summary>
    public static bool HasDespawnedByTemplate(Template template) => Pools.HasDespawned(template);

    /// <summary>The same test for a component's object; false for an empty or destroyed component.</summary>
    public static bool HasDespawnedByTemplate<T>(T? component)
        where T : Component =>
        component.IsAlive()
        && component.Owner.Template is { } template
        && HasDespawnedByTemplate(template);

    public static int CountSpawnedByTemplate(Template template) =>
        TryFindPoolByTemplate(template, out var pool) ? pool.SpawnedCount : 0;

    public static int CountDespawnedByClone(SceneObject clone) =>
        TryFindPoolByClone(clone, out var pool) ? pool.DespawnedCount : 0;
}
