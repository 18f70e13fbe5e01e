using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Pools;

/// <summary>What a pool knows of one of its clones.</summary>
internal sealed class PoolEntry(Pool pool, SceneObject clone)
{
    public Pool Pool { get; } = pool;

    public SceneObject Clone { get; } = clone;

    /// <summary>The root's scale as built; a clone scaled in one life starts the next at it.</summary>
    public Vector3 BuiltScale { get; } = clone.Transform.LocalScale;

    public bool IsSpawned { get; set; }
}
