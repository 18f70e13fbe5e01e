using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Effects;

/// <summary>
/// How a scene effect that ends itself leaves: a clone goes back to its pool, for the next one to
/// reuse, and anything else is destroyed.
/// </summary>
internal static class EffectRemoval
{
    public static void Remove(SceneObject target)
    {
        if (!target.IsAlive())
            return;
        var pools = ObjectPools.Of(target.Runtime);
        if (pools.IsClone(target))
            pools.Despawn(target);
        else
            SceneObject.Destroy(target);
    }
}
