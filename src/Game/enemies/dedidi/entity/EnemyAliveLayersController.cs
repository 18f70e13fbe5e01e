using System.Collections;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvik.Routines;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Enemies;

/// <summary>
/// Moves a dead zombie's colliders from "Enemy" to "DeadEnemy" a frame after its death, so the
/// killing shot's other hits still find it, and back at once when it is reborn.
/// </summary>
public sealed class EnemyAliveLayersController(Dedidi dedidi, SceneRoutinesRunner routinesRunner)
    : IInitializable,
        IDisposable
{
    /// <summary>The two layers by name, looked up once a runtime.</summary>
    public static class LayersKeys
    {
        public const string Enemy = "Enemy";
        public const string DeadEnemy = "DeadEnemy";
    }

    private readonly Dedidi _dedidi = dedidi;
    private readonly SceneRoutinesRunner _routinesRunner = routinesRunner;
    private Routine? _pending;
    private int _enemyLayer = -1;
    private int _deadEnemyLayer = -1;

    public void Initialize()
    {
        var layers = _dedidi.Runtime.Layers;
        _enemyLayer = layers.IndexOf(LayersKeys.Enemy);
        _deadEnemyLayer = layers.IndexOf(LayersKeys.DeadEnemy);
        _dedidi.Died += OnDied;
        _dedidi.Reborn += OnReborn;
    }

    public void Dispose()
    {
        _dedidi.Died -= OnDied;
        _dedidi.Reborn -= OnReborn;
        StopPending();
    }

    private void OnDied(Dedidi _)
    {
        StopPending();
        _pending = _routinesRunner.RunRoutine(SwitchNextFrame());
    }

    private void OnReborn(Dedidi _)
    {
        StopPending();
        Switch(_dedidi.Root, _deadEnemyLayer, _enemyLayer);
    }

    private IEnumerator SwitchNextFrame()
    {
        yield return null;
        _pending = null;
        if (!_dedidi.IsDestroyed)
            Switch(_dedidi.Root, _enemyLayer, _deadEnemyLayer);
    }

    private void StopPending()
    {
        if (_pending is null)
            return;
        _routinesRunner.StopRoutine(_pending);
        _pending = null;
    }

    private static void Switch(Transform transform, int from, int to)
    {
        if (from < 0 || to < 0)
            return;
        if (transform.Owner.Layer == from)
            transform.Owner.Layer = to;
        for (var i = 0; i < transform.ChildCount; i++)
            Switch(transform.GetChild(i), from, to);
    }
}
