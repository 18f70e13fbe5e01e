/*
 * Adds timed batches to the base spawner. Initialize fixes the batch size, the base calls OnActive
 * after its delay, and the loop started there requests batches until TrySpawnDedidis refuses.
 */
using System.Collections;
using Cordon.Engine.Maths;
using Cordon.Engine.Routines;

namespace _project.Levels.Segments;

/// <summary>Spawns a batch the moment it becomes active and another every interval, to its maximum.</summary>
public sealed class DedidiTimeSpawner : DedidiSpawner
{
    public enum SpawnAmountType
    {
        Exact = 0,
        RandomBetween = 1,
    }

    /// <summary>
    /// Zero until Initialize has run.
    /// </summary>
    private int _currentSpawnDedidisCount;
    private Routine? _spawnRoutine;

    /// <summary>Seconds of game time between batches.</summary>
    public float SpawnInterval { get; init; } = 5f;

    public SpawnAmountType SpawnCount { get; init; }

    public int SpawnDedidiCount { get; init; } = 1;

    /// <summary>Lower bound included, upper excluded.</summary>
    public (int Min, int Max) RandomDedidiCountRange { get; init; } = (1, 5);

    public int CurrentSpawnDedidisCount => _currentSpawnDedidisCount;

    protected override void Spawn() => TrySpawnDedidis(_currentSpawnDedidisCount);

    // Chosen once per spawner object.
    protected override void Initialize() =>
        _currentSpawnDedidisCount =
            SpawnCount == SpawnAmountType.RandomBetween
                ? Rng.Range(RandomDedidiCountRange.Min, RandomDedidiCountRange.Max)
                : SpawnDedidiCount;

    protected override void OnActive(bool isActive)
    {
        // Ends an earlier loop first, so a repeated activation does not run two at once.
        StopSpawning();
        if (isActive)
            _spawnRoutine = StartRoutine(SpawnRoutine(SpawnInterval));
    }

    protected override void OnDestroy() => StopSpawning();

    private IEnumerator SpawnRoutine(float interval)
    {
        var wait = new WaitSeconds(interval);
        // The base trims a batch that would pass the maximum. With a maximum of 10 and batches of
        // 4, it spawns 4, 4 and 2; the fourth request returns false and ends the loop.
        while (TrySpawnDedidis(_currentSpawnDedidisCount))
            yield return wait;
    }

    private void StopSpawning()
    {
        if (_spawnRoutine is not null)
            StopRoutine(_spawnRoutine);
        _spawnRoutine = null;
    }
}
