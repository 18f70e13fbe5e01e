using _project.Damage;
using _project.Enemies.Materials;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Pools;

/// <summary>
/// Lets go of the parked zombies and limbs once a level unloads. Kinds come and go with the levels,
/// and a pool keeps every clone it ever made: kept, the menu held the last level's whole crowd,
/// with the meshes, clips and materials its kinds draw with, and a long game the busiest crowd it
/// had met. A clone is made again in a few milliseconds when the next level asks for one.
/// </summary>
public sealed class LevelPoolsTrimmer(
    ILevelLoadEvents levelLoadEvents,
    DedidiRendererMaterialsPool? materials = null
) : IInitializable, IDisposable
{
    private readonly ILevelLoadEvents _levelLoadEvents = levelLoadEvents;
    private readonly DedidiRendererMaterialsPool? _materials = materials;
    private readonly HashSet<Template> _known = new(ReferenceEqualityComparer.Instance);
    private readonly List<Template> _forgotten = [];

    /// <summary>Parked clones destroyed since start, for the memory bench.</summary>
    public int Trimmed { get; private set; }

    public void Initialize() => _levelLoadEvents.LevelUnloaded += OnLevelUnloaded;

    public void Dispose() => _levelLoadEvents.LevelUnloaded -= OnLevelUnloaded;

    /// <summary>The level now playing needs this template's clones; called at each spawn or rebirth.</summary>
    public void Use(Template template) => _known.Add(template);

    private void OnLevelUnloaded()
    {
        var pools = ObjectPools.Current;
        foreach (var template in _known)
        {
            if (!pools.TryGetPool(template, out var pool))
            {
                _forgotten.Add(template);
                continue;
            }
            Trimmed += pool.Trim();
            // The pool itself stays, with its settings; the template is no longer watched.
            if (pool.SpawnedCount == 0)
                _forgotten.Add(template);
        }
        foreach (var template in _forgotten)
            _known.Remove(template);
        _forgotten.Clear();
        // The parked clones gave their material copies back before they went.
        _materials?.LetGoOfFreeCopies();
    }
}
