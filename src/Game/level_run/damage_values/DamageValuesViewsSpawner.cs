using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Game.DamageValues;

/// <summary>Takes number views from the pool, injected once when a new one is made.</summary>
public sealed class DamageValuesViewsSpawner(Container container)
{
    public event Action<UIDamageValueView>? Spawned;

    public UIDamageValueView? Spawn(Template template, Transform parent)
    {
        var clone = ObjectPools.Current.Spawn(
            template,
            parent.Position,
            parent.Rotation,
            parent,
            container.InjectTree
        );
        if (clone?.GetComponent<UIDamageValueView>() is not { } view)
            return null;
        Spawned?.Invoke(view);
        return view;
    }
}
