using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Pools;

namespace _project.Game.DamageValues;

/// <summary>Returns each number view to the pool when it has played, and all of them when the run stops.</summary>
public sealed class DamageValuesViewsDespawner(
    IGameController gameController,
    DamageValuesViewsSpawner spawner
) : IInitializable, IDisposable
{
    private readonly List<UIDamageValueView> _views = [];

    public void Initialize()
    {
        gameController.GameActiveChanged += OnGameActiveChanged;
        spawner.Spawned += OnSpawned;
    }

    public void Dispose()
    {
        gameController.GameActiveChanged -= OnGameActiveChanged;
        spawner.Spawned -= OnSpawned;
    }

    private void OnSpawned(UIDamageValueView view)
    {
        _views.Add(view);
        view.Played += OnPlayed;
    }

    private void OnPlayed(UIDamageValueView view)
    {
        view.Played -= OnPlayed;
        _views.Remove(view);
        ObjectPools.Current.Despawn(view.Owner);
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
            return;
        // Backwards: a despawn releases the view, which calls back into the list.
        for (var i = _views.Count - 1; i >= 0; i--)
        {
            if (i >= _views.Count)
                continue;
            var view = _views[i];
            view.Played -= OnPlayed;
            ObjectPools.Current.Despawn(view.Owner);
        }
        _views.Clear();
    }
}
