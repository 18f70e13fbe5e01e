using _project.Enemies;
using Cordon.Engine.Injection;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Segments;

/// <summary>
/// A checkpoint's zombie count: everything its places and spawners will ever produce is counted
/// from the start, so the count reaches zero only when all of them have come and died.
/// </summary>
public sealed class DedidiCounter(Transform root) : IInitializable, IDisposable
{
    private readonly List<Dedidi> _activeDedidis = [];
    private readonly List<DedidiSpawner> _spawners = [];
    private readonly List<DedidiPlace> _dedidiPlaces = [];

    public event Action<Dedidi>? DedidiAdded;

    public event Action<Dedidi>? DedidiRemoved;

    /// <summary>Raised only while active; activation announces the count again.</summary>
    public event Action<int>? LeftCountChanged;

    public bool IsActive { get; private set; }

    public int LeftDedidiCount { get; private set; }

    public int MaxDedidiCount { get; private set; }

    /// <summary>Counted also while inactive.</summary>
    public int KilledDedidiCount { get; private set; }

    /// <summary>Living zombies of the checkpoint in the order they joined.</summary>
    public IReadOnlyList<Dedidi> ActiveDedidis => _activeDedidis;

    public void Initialize()
    {
        _activeDedidis.Clear();
        _spawners.Clear();
        Hierarchy.Collect(root.Owner, _spawners);
        foreach (var spawner in _spawners)
            spawner.DedidiSpawned += AddDedidi;
        _dedidiPlaces.Clear();
        Hierarchy.Collect(root.Owner, _dedidiPlaces);
        foreach (var place in _dedidiPlaces)
        {
            place.Spawned += AddDedidi;
            // Its spawn may have finished before this container initialised.
            if (place.Dedidi is { } placed)
                AddDedidi(placed);
        }
        MaxDedidiCount = LeftDedidiCount = GetMaxDedidiCount();
        KilledDedidiCount = 0;
        if (IsActive)
            LeftCountChanged?.Invoke(LeftDedidiCount);
    }

    public void Dispose()
    {
        foreach (var spawner in _spawners)
            spawner.DedidiSpawned -= AddDedidi;
        foreach (var place in _dedidiPlaces)
            place.Spawned -= AddDedidi;
        foreach (var dedidi in _activeDedidis)
            dedidi.Died -= RemoveDedidi;
        _spawners.Clear();
        _dedidiPlaces.Clear();
        _activeDedidis.Clear();
    }

    /// <summary>A checkpoint whose zombies all died before it became active completes here.</summary>
    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        if (isActive)
            LeftCountChanged?.Invoke(LeftDedidiCount);
    }

    /// <summary>The count does not change: whatever a place or spawner produces is counted already.</summary>
    public void AddDedidi(Dedidi dedidi)
    {
        dedidi.Died -= RemoveDedidi;
        dedidi.Died += RemoveDedidi;
        _activeDedidis.Add(dedidi);
        DedidiAdded?.Invoke(dedidi);
    }

    public void RemoveDedidi(Dedidi dedidi)
    {
        dedidi.Died -= RemoveDedidi;
        DedidiRemoved?.Invoke(dedidi);
        _activeDedidis.Remove(dedidi);
        LeftDedidiCount -= 1;
        if (IsActive)
            LeftCountChanged?.Invoke(LeftDedidiCount);
        KilledDedidiCount += 1;
    }

    public int GetMaxDedidiCount()
    {
        var count = GetSpawnersMaxDedidiCount();
        foreach (var place in _dedidiPlaces)
        {
            if (!place.IsEmpty)
                count++;
        }
        return count;
    }

    public int GetSpawnersMaxDedidiCount()
    {
        var sum = 0;
        foreach (var spawner in _spawners)
            sum += spawner.MaxDedidiSpawn;
        return sum;
    }

    public void SetLeftDedidisCount(int value)
    {
        LeftDedidiCount = value;
        if (IsActive)
            LeftCountChanged?.Invoke(value);
    }

    public void SetKilledDedidiCount(int value) => KilledDedidiCount = value;

    public void SetMaxDedidiCount(int value) => MaxDedidiCount = value;
}
