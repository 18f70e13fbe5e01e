using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Pools;

/// <summary>The one way self-despawning pooled objects leave play: once per life.</summary>
internal static class PooledDespawn
{
    public static void Mark(SceneObject owner, ref bool isAlive, bool despawnItself)
    {
        if (!isAlive)
            return;
        isAlive = false;
        if (despawnItself)
            ObjectPools.Of(owner.Runtime).Despawn(owner);
        else
            owner.SetActive(false);
    }
}
