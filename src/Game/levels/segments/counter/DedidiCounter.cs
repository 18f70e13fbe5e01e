using Cordon.Engine.Injection;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Segments;

/// <summary>
/// A checkpoint's zombie count: everything its places and spawners will ever produce is counted
/// from the start, so the count reaches zero only when all of them have come and died.
/// </summary>
public sealed class DedidiCounter(Transform root) : IInitializable, IDisposable
{
    private readonly List<DedidiSpawner> _spawners = [];

    /// <summary>Raised only while active; activation announces the count again.</summary>
    public event Action<int>? LeftCountChanged;

    public bool IsActive { get; private set; }

    public int LeftDedidiCount { get; private set; }

    public int MaxDedidiCount { get; private set; }

    public int KilledDedidiCount { get; private set; }

    public void Initialize()
    {
        _spawners.Clear();
        root.Owner.GetComponentsInChildren(_spawners);
        MaxDedidiCount = LeftDedidiCount = GetMaxDedidiCount();
        KilledDedidiCount = 0;
        if (IsActive)
            LeftCountChanged?.Invoke(LeftDedidiCount);
    }

    public void Dispose() => _spawners.Clear();

    /// <summary>A checkpoint whose zombies all died before it became active completes here.</summary>
    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        if (isActive)
            LeftCountChanged?.Invoke(LeftDedidiCount);
    }

    public int GetMaxDedidiCount() => GetSpawnersMaxDedidiCount();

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
