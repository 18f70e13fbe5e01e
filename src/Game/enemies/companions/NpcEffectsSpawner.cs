/*
 * Listens to the damage applier and to the companion's health from Initialize to Dispose, and
 * answers each with an effect and its sound from NpcConfig. Hit effects appear at the configured
 * transform, turned along the blow's normal; the death effect takes the companion's own position
 * and rotation.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Enemies.Companions;

/// <summary>Blood on every blow that reaches the companion, even one the cap made harmless, and a burst when she dies.</summary>
public sealed class NpcEffectsSpawner(
    NPC npc,
    NpcDamageable damageable,
    NpcConfig npcConfig,
    IEffectsSpawner effectsSpawner,
    DamageApplier damageApplier,
    Health health,
    NpcEffectsSpawner.Config config
) : IInitializable, IDisposable
{
    /// <param name="HitEffectTransform">Where hit effects appear.</param>
    public sealed record Config(Transform HitEffectTransform);

    public void Initialize()
    {
        damageApplier.DamageApplied += OnDamageApplied;
        health.Died += OnDied;
    }

    public void Dispose()
    {
        damageApplier.DamageApplied -= OnDamageApplied;
        health.Died -= OnDied;
    }

    private void OnDamageApplied(IDamageable target, _project.Damage.Damage damage)
    {
        // The applier's event names its target, so blows on anything other than this companion's
        // own damageable are passed over.
        if (!ReferenceEquals(target, damageable))
            return;
        var normal = damage.Normal;
        // A normal close to zero has no direction to look along, so the effect stays unrotated.
        // The bound is on the squared length: 1e-6 stands for a length of 0.001.
        var rotation =
            normal.LengthSquared() > 1e-6f
                ? Rotation.LookRotation(Vector3.Normalize(normal))
                : Quaternion.Identity;
        effectsSpawner.SpawnEffect(
            npcConfig.HitEffect,
            config.HitEffectTransform.Position,
            rotation,
            npcConfig.HitSound,
            null
        );
    }

    private void OnDied() =>
        effectsSpawner.SpawnEffect(
            npcConfig.DeathEffect,
            npc.Position,
            npc.Rotation,
            npcConfig.DeathSound,
            null
        );
}
