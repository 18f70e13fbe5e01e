using System.Numerics;
using _project.Pools;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Tarvibase.Sounds;
using Tarvik.Assets;

namespace _project.Damage.Effects;

/// <summary>
/// The catalogue of gameplay effects: spawns a kind's templates from the pool, keeps every level
/// effect listed, and hands them all back when a segment unloads. Hit effects past
/// <see cref="HitEffectsPerFrame"/> in one frame wait for the next frames, in the order asked.
/// </summary>
public sealed class FXManager(
    EffectsConfig config,
    FXData data,
    ILevelLoadEvents levelsSegmentsController,
    SFXManager sfxManager
) : IInitializable, ITickable, IDisposable
{
    /// <summary>
    /// A barrel blown up in a crowd lands a hit on every part in reach, close to three hundred
    /// sprays in one frame, and that frame made or woke them all. Spread over a few frames, the
    /// last appear a tenth of a second late, among the blast's own flame and smoke.
    /// </summary>
    public const int HitEffectsPerFrame = 48;

    /// <summary>What a spawn hands back; instances loaded by reference join the list later.</summary>
    public sealed record Effect(EEffectType Type, List<SceneObject> Instances, string? SoundGroup);

    private readonly EffectsConfig _config = config;
    private readonly FXData _data = data;
    private readonly ILevelLoadEvents _levelsSegmentsController = levelsSegmentsController;
    private readonly SFXManager _sfxManager = sfxManager;
    private readonly List<SceneObject> _spawnedLevelsEffects = [];

    // Sized for a blast's sprays, so the first barrel in a crowd does not grow it.
    private readonly Queue<WaitingEffect> _waiting = new(DamageApplier.BlastHits);
    private int _hitEffectsThisFrame;

    // One delegate for every spawn: a method group would make two new ones per hit effect.
    private Action<IDynamicPart>? _onDynamicPartDisabled;

    public event Action<bool>? EffectsEnabledChanged;

    public bool IsEffectsEnabled => _data.IsEffectsEnabled;

    public void Initialize()
    {
        _levelsSegmentsController.LevelLoaded += PreloadEffects;
        _levelsSegmentsController.LevelSegmentUnloaded += ReturnLevelEffects;
    }

    public void Dispose()
    {
        _levelsSegmentsController.LevelLoaded -= PreloadEffects;
        _levelsSegmentsController.LevelSegmentUnloaded -= ReturnLevelEffects;
        _waiting.Clear();
    }

    /// <summary>A new frame's room for hit effects goes first to those still waiting.</summary>
    public void Tick()
    {
        _hitEffectsThisFrame = 0;
        while (_waiting.Count > 0 && _hitEffectsThisFrame < HitEffectsPerFrame)
        {
            var waiting = _waiting.Dequeue();
            if (IsEffectsEnabled)
                SpawnHitEffect(waiting.Config, waiting.Position, waiting.Rotation, null);
        }
    }

    /// <summary>Hit effects asked for but not yet shown, for lack of room in the frames so far.</summary>
    public int WaitingHitEffects => _waiting.Count;

    /// <summary>Raises <see cref="EffectsEnabledChanged"/> even when nothing changed.</summary>
    public void SetEffectsEnabled(bool isEnabled)
    {
        _data.SetEffectsEnabled(isEnabled, autoSave: true);
        EffectsEnabledChanged?.Invoke(isEnabled);
    }

    public bool TrySpawnEffect(
        EEffectType type,
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        bool playSound,
        Action<Effect?>? callback
    )
    {
        if (!IsEffectsEnabled)
        {
            callback?.Invoke(null);
            return false;
        }
        if (type == EEffectType.None)
        {
            Log.Warning(Format($"TrySpawnEffect->type=[{type}]"));
            callback?.Invoke(null);
            return false;
        }
        if (!_config.TryGetValue(type, out var effectConfig))
        {
            Log.Error(Format($"Can't spawn effect with name '{type}'"));
            callback?.Invoke(null);
            return false;
        }
        SpawnConfig(effectConfig, position, rotation, parent, playSound, callback);
        return true;
    }

    public SceneObject? SpawnLevelEffect(
        Template template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    )
    {
        var instance = ObjectPools.Current.Spawn(template, position, rotation, parent);
        if (instance is null)
            return null;
        if (instance.GetComponent<IDynamicPart>() is { } part)
        {
            _onDynamicPartDisabled ??= OnDynamicPartDisabled;
            part.Disabled -= _onDynamicPartDisabled;
            part.Disabled += _onDynamicPartDisabled;
        }
        _spawnedLevelsEffects.Remove(instance);
        _spawnedLevelsEffects.Add(instance);
        return instance;
    }

    public void StopEffect(Effect effect)
    {
        foreach (var instance in effect.Instances)
        {
            if (instance.IsAlive() && instance.ActiveInHierarchy)
                ReturnToPool(instance);
        }
        if (!string.IsNullOrEmpty(effect.SoundGroup))
            _sfxManager.StopAllOfSound(effect.SoundGroup);
    }

    private void SpawnConfig(
        EffectConfig effectConfig,
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        bool playSound,
        Action<Effect?>? callback
    )
    {
        // Hit effects, many a second under sustained fire, ask for nothing back: spawn them
        // without the list and record a callback would need. Their sound never waits.
        if (callback is null && effectConfig.AssetReferences.Count == 0)
        {
            var full = _waiting.Count > 0 || _hitEffectsThisFrame >= HitEffectsPerFrame;
            if (full && parent is null)
                _waiting.Enqueue(new WaitingEffect(effectConfig, position, rotation));
            else
                SpawnHitEffect(effectConfig, position, rotation, parent);
            if (playSound)
                _sfxManager.TryPlaySound3DAtVector3AndForget(effectConfig.SoundGroup, position);
            return;
        }
        var instances = new List<SceneObject>(
            effectConfig.Templates.Count + effectConfig.AssetReferences.Count
        );
        foreach (var reference in effectConfig.AssetReferences)
        {
            AssetReferenceLoader.LoadAssetAsync(
                reference,
                template =>
                {
                    if (template is null)
                        return;
                    var instance = SpawnInstance(template, position, rotation, parent);
                    if (instance is null)
                        return;
                    AssetPoolableFactory.MarkAsPooledItem(template, instance);
                    instances.Add(instance);
                }
            );
        }
        foreach (var template in effectConfig.Templates)
        {
            if (SpawnInstance(template, position, rotation, parent) is { } instance)
                instances.Add(instance);
        }
        string? soundGroup = null;
        if (playSound)
        {
            _sfxManager.TryPlaySound3DAtVector3AndForget(effectConfig.SoundGroup, position);
            soundGroup = effectConfig.SoundGroup;
        }
        callback?.Invoke(new Effect(effectConfig.Type, instances, soundGroup));
    }

    private void SpawnHitEffect(
        EffectConfig effectConfig,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    )
    {
        _hitEffectsThisFrame++;
        var templates = effectConfig.Templates;
        for (var i = 0; i < templates.Count; i++)
            SpawnInstance(templates[i], position, rotation, parent);
    }

    private SceneObject? SpawnInstance(
        Template? template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    ) => template is null ? null : SpawnLevelEffect(template, position, rotation, parent);

    private void PreloadEffects()
    {
        var pools = ObjectPools.Current;
        var turn = 0;
        foreach (var type in Enum.GetValues<EEffectType>())
        {
            if (!_config.TryGetValue(type, out var effectConfig))
                continue;
            foreach (var template in effectConfig.Templates)
            {
                if (template is null || pools.TryGetPool(template, out _))
                    continue;
                var settings = effectConfig.EffectPoolConfig;
                pools.CreatePool(
                    template,
                    new PoolSettings
                    {
                        Preload = settings.Preload,
                        // A clone a pool a frame, each pool beginning a frame after the one
                        // before: every pool filled at once held the level's first frame up for
                        // tens of milliseconds, long before any effect plays, and their first
                        // clones all in that frame still cost it a good part of its time.
                        PreloadPerFrame = 1,
                        PreloadAfterFrames = ++turn,
                        Capacity = settings.Capacity,
                        Recycle = settings.Recycle,
                        Stamp = settings.Stamp,
                        Warnings = settings.Warnings,
                    }
                );
            }
        }
    }

    private void ReturnLevelEffects()
    {
        _waiting.Clear();
        foreach (var instance in _spawnedLevelsEffects)
            ReturnToPool(instance);
        _spawnedLevelsEffects.Clear();
    }

    private void OnDynamicPartDisabled(IDynamicPart part)
    {
        if (part is not Component component || !component.IsAlive())
            return;
        _spawnedLevelsEffects.Remove(component.Owner);
        ReturnToPool(component.Owner);
    }

    private void ReturnToPool(SceneObject instance)
    {
        if (_onDynamicPartDisabled is not null && instance.GetComponent<IDynamicPart>() is { } part)
            part.Disabled -= _onDynamicPartDisabled;
        ObjectPools.Current.Despawn(instance);
    }

    private static string Format(string message) => $"[{nameof(FXManager)}] {message}";

    private readonly record struct WaitingEffect(
        EffectConfig Config,
        Vector3 Position,
        Quaternion Rotation
    );
}
