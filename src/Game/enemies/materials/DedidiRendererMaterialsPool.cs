using System.Runtime.CompilerServices;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;

namespace _project.Enemies.Materials;

/// <summary>
/// Material copies of the scene's zombies, limbs and armour: each target gets copies of its own, so
/// one zombie's fade never shows on another that shares the material, and returned copies wait in
/// a queue per source for the next target, so a zombie back from the pool makes no new material.
/// </summary>
public sealed class DedidiRendererMaterialsPool
{
    public const string CLONE_POSTFIX = "(Clone)";

    /// <summary>The copies one target uses, and what its renderers had before.</summary>
    public sealed class SpawnedModel(object target)
    {
        private readonly Dictionary<Material, Material> _spawnedMaterials = new(
            ReferenceEqualityComparer.Instance
        );
        private readonly Dictionary<Renderer, Material?[]> _originalMaterials = [];

        public object Target { get; private set; } = target;

        public IReadOnlyDictionary<Material, Material> SpawnedMaterials => _spawnedMaterials;

        internal Dictionary<Material, Material> Copies => _spawnedMaterials;

        public void CacheRenderer(Renderer renderer)
        {
            if (!_originalMaterials.ContainsKey(renderer))
                _originalMaterials[renderer] = renderer.Materials;
        }

        public bool HasMaterial(Material source, out Material copy) =>
            _spawnedMaterials.TryGetValue(source, out copy!);

        public void AddMaterial(Material source, Material copy) => _spawnedMaterials[source] = copy;

        public void ResetRenderer(Renderer renderer)
        {
            if (_originalMaterials.TryGetValue(renderer, out var original) && renderer.IsAlive())
                renderer.Materials = original;
        }

        /// <summary>Empties it for another target; its tables keep their room.</summary>
        public void Reuse(object target)
        {
            Target = target;
            _spawnedMaterials.Clear();
            _originalMaterials.Clear();
        }

        public void ResetAllRenderers()
        {
            foreach (var (renderer, original) in _originalMaterials)
            {
                // A renderer destroyed while its target held copies has nothing to give back to.
                if (renderer.IsAlive())
                    renderer.Materials = original;
            }
        }
    }

    private readonly Dictionary<Material, Queue<Material>> _createdMaterials = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly Dictionary<object, SpawnedModel> _spawned = new(
        ReferenceEqualityComparer.Instance
    );

    // A zombie is reborn tens of times a level: its model and each renderer's array of copies are
    // kept for the next life. The arrays live as long as their renderers and no longer.
    private readonly Stack<SpawnedModel> _freeModels = new();
    private readonly ConditionalWeakTable<Renderer, Material?[]> _copyArrays = [];

    public void SpawnMaterials(object target, Renderer renderer) =>
        SpawnMaterial(ModelOf(target), renderer);

    public void SpawnMaterials<T>(object target, IReadOnlyList<T> renderers)
        where T : Renderer
    {
        var model = ModelOf(target);
        for (var i = 0; i < renderers.Count; i++)
            SpawnMaterial(model, renderers[i]);
    }

    public void SpawnMaterial(SpawnedModel model, Renderer renderer)
    {
        if (!renderer.IsAlive())
            return;
        model.CacheRenderer(renderer);
        // Never the remembered array: that one may be shared with the template's other clones.
        var current = renderer.Materials;
        if (!_copyArrays.TryGetValue(renderer, out var copies) || copies.Length != current.Length)
        {
            copies = new Material?[current.Length];
            _copyArrays.AddOrUpdate(renderer, copies);
        }
        for (var i = 0; i < current.Length; i++)
            copies[i] = current[i] is { } source ? SpawnMaterial(model, source) : null;
        renderer.Materials = copies;
    }

    public Material SpawnMaterial(SpawnedModel model, Material source)
    {
        if (model.HasMaterial(source, out var copy))
            return copy;
        copy = SpawnMaterial(source);
        model.AddMaterial(source, copy);
        return copy;
    }

    public Material SpawnMaterial(Material source)
    {
        if (!_createdMaterials.TryGetValue(source, out var queue))
        {
            queue = new Queue<Material>();
            _createdMaterials[source] = queue;
        }
        // Materials are not engine objects and cannot be destroyed under us: any queued copy serves.
        if (queue.TryDequeue(out var free))
            return free;
        return source.Copy(source.Name + CLONE_POSTFIX);
    }

    /// <summary>
    /// Forgets the copies that wait for a target, and their sources: a queue a material every kind
    /// ever met, kept, grew the whole game long. Copies in use stay theirs and come back as usual.
    /// </summary>
    public void LetGoOfFreeCopies()
    {
        var inUse = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        foreach (var model in _spawned.Values)
            inUse.UnionWith(model.Copies.Keys);
        foreach (var (source, queue) in _createdMaterials)
        {
            // A source with copies out keeps its queue, for they come back to it.
            if (inUse.Contains(source))
            {
                queue.Clear();
                queue.TrimExcess();
            }
            else
                _createdMaterials.Remove(source);
        }
    }

    public bool TryGetModel(object target, out SpawnedModel model) =>
        _spawned.TryGetValue(target, out model!);

    public void DespawnMaterials(object target, bool destroy)
    {
        if (!_spawned.Remove(target, out var model))
            return;
        model.ResetAllRenderers();
        // The concrete table: an enumerator through the read-only interface would be boxed.
        foreach (var (source, copy) in model.Copies)
            DespawnMaterial(source, copy, destroy);
        model.Reuse(this);
        _freeModels.Push(model);
    }

    public void DespawnMaterial(Material source, Material copy, bool destroy)
    {
        if (destroy)
            return;
        if (!_createdMaterials.TryGetValue(source, out var queue))
        {
            Log.Warning(
                "DedidiRendererMaterialsPool->DespawnMaterial->This material wasn't created here"
            );
            return;
        }
        queue.Enqueue(copy);
    }

    private SpawnedModel ModelOf(object target)
    {
        if (!_spawned.TryGetValue(target, out var model))
        {
            if (_freeModels.TryPop(out var free))
            {
                free.Reuse(target);
                model = free;
            }
            else
                model = new SpawnedModel(target);
            _spawned[target] = model;
        }
        return model;
    }
}
