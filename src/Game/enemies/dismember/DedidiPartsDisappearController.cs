using _project.Damage;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace _project.Enemies.Dismember;

/// <summary>Counts each limb's and broken armour's life time in game time, then tells it to fade.</summary>
public sealed class DedidiPartsDisappearController(
    DedidiPartsDisappearConfigs configs,
    ILevelLoadEvents? levelsSegmentsController = null
) : IInitializable, IDisposable, ITickable
{
    public sealed class Data(IDestroyable? destroyable, float deathTime)
    {
        private readonly IDestroyable? _destroyable = destroyable;
        private readonly float _deathTime = deathTime;

        public IDestroyable? Destroyable => _destroyable;

        public bool IsTimeToDisappear(float currentTime) => currentTime >= _deathTime;

        public void StartDisappear() => _destroyable?.StartDisappear();
    }

    private readonly ILevelLoadEvents? _levelsSegmentsController = levelsSegmentsController;
    private readonly DedidiPartsDisappearConfigs _configs = configs;
    private readonly List<Data> _parts = [];

    public int Count => _parts.Count;

    public void Initialize()
    {
        if (_levelsSegmentsController is not null)
            _levelsSegmentsController.LevelSegmentUnloaded += OnSegmentUnloaded;
    }

    public void Dispose()
    {
        if (_levelsSegmentsController is not null)
            _levelsSegmentsController.LevelSegmentUnloaded -= OnSegmentUnloaded;
    }

    public void AddDestroyable(IDestroyable destroyable) =>
        _parts.Add(new Data(destroyable, Time.TimeSinceStart + _configs.PartLifeTime));

    public void Tick()
    {
        if (_parts.Count > 0)
            AddStorageTime();
    }

    private void AddStorageTime()
    {
        var now = Time.TimeSinceStart;
        for (var i = _parts.Count - 1; i >= 0; i--)
        {
            // A fade that ends at once may unload and empty the list under this walk.
            if (i >= _parts.Count)
                continue;
            var data = _parts[i];
            if (!data.IsTimeToDisappear(now))
                continue;
            _parts.RemoveAt(i);
            data.StartDisappear();
        }
    }

    // What still lies goes with the level (limbs) or with its zombie's rebirth (armour).
    private void OnSegmentUnloaded() => _parts.Clear();
}
