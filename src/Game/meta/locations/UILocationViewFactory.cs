using System.Numerics;
using _project.Levels.Configs;
using _project.Levels.Progression;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Locations;

/// <summary>Hands out pooled location maps, set up and reset for their next showing.</summary>
public sealed class UILocationViewFactory(
    Container container,
    LocationMapConfigsContainer locationMapConfigsContainer,
    ProgressionLevelsSystem levelsSystem,
    LocationsController locationsController,
    Template locationViewTemplate
)
{
    public UILocationView Spawn(Transform parent)
    {
        // Only a new clone is injected: a parked one keeps what it was given when it was made.
        var clone =
            ObjectPools
                .Current.Spawn(
                    locationViewTemplate,
                    Vector3.Zero,
                    Quaternion.Identity,
                    parent,
                    container.InjectTree
                )
                ?.GetComponentInChildren<UILocationView>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"UILocationViewFactory->Spawn: the template '{locationViewTemplate.Name}' gave no location view"
            );
        clone.Setup(locationMapConfigsContainer, levelsSystem, locationsController);
        clone.ResetGameTypeElements();
        return clone;
    }

    public void Despawn(UILocationView view) => ObjectPools.Current.Despawn(view.Owner);

    /// <summary>
    /// Hands the view back and keeps at most one map in the pool, in play or parked: a finished
    /// location's map is seen once, on the way to the next, and kept it stayed for good.
    /// </summary>
    public void LetGo(UILocationView view)
    {
        Despawn(view);
        if (ObjectPools.Current.TryGetPool(locationViewTemplate, out var pool))
            pool.Trim(1 - pool.SpawnedCount);
    }
}
