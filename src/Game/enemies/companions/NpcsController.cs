using _project.Damage;
using _project.Game;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Enemies.Companions;

/// <summary>
/// The companions alive in the level. When a death leaves none, the loss follows a short delay
/// later, so the player sees her fall; the level's unload calls a pending loss off.
/// </summary>
public sealed class NpcsController(
    NpcFactory factory,
    NpcsController.Config config,
    SceneRoutinesRunner routinesRunner,
    ILevelLoadEvents? levelLoadEvents = null
) : INpcsController, IInitializable, IDisposable
{
    public sealed record Config
    {
        public float DelayOnAllNpcDeadRaise { get; init; } = 1.5f;
    }

    private readonly List<NPC> _activeObjects = [];
    private Routine? _raiseAllNpcDiedRoutine;
    private WaitSeconds? _delayWaiter;

    public event Action? AllNpcDied;

    public IReadOnlyList<NPC> ActiveObjects => _activeObjects;

    public bool IsAllNpcDiedPending => _raiseAllNpcDiedRoutine is not null;

    public void Initialize()
    {
        factory.Spawned += OnSpawned;
        _delayWaiter = new WaitSeconds(config.DelayOnAllNpcDeadRaise);
        if (levelLoadEvents is not null)
            levelLoadEvents.LevelUnloaded += StopPendingRaise;
    }

    public void Dispose()
    {
        factory.Spawned -= OnSpawned;
        if (levelLoadEvents is not null)
            levelLoadEvents.LevelUnloaded -= StopPendingRaise;
        StopPendingRaise();
    }

    private void OnSpawned(NPC npc)
    {
        _activeObjects.Add(npc);
        npc.ResetHealth();
        npc.Died += OnDied;
        npc.Disabled += OnDisabled;
    }

    private void OnDied(NPC npc)
    {
        if (!Remove(npc))
            return;
        if (_activeObjects.Count == 0 && _raiseAllNpcDiedRoutine is null)
            _raiseAllNpcDiedRoutine = routinesRunner.RunRoutine(RaiseAllNpcDied());
    }

    // Switched off or handed back to the pool: she leaves the list without costing the run.
    private void OnDisabled(SceneObject obj)
    {
        if (obj.GetComponent<NPC>() is { } npc)
            Remove(npc);
    }

    private bool Remove(NPC npc)
    {
        if (!_activeObjects.Remove(npc))
            return false;
        npc.Died -= OnDied;
        npc.Disabled -= OnDisabled;
        return true;
    }

    private IEnumerator<object?> RaiseAllNpcDied()
    {
        yield return _delayWaiter;
        _raiseAllNpcDiedRoutine = null;
        AllNpcDied?.Invoke();
    }

    // A loss still waiting out its delay belongs to the level that is going: it must not end the next run.
    private void StopPendingRaise()
    {
        if (_raiseAllNpcDiedRoutine is null)
            return;
        routinesRunner.StopRoutine(_raiseAllNpcDiedRoutine);
        _raiseAllNpcDiedRoutine = null;
    }
}
