/*
 * Turns one landed hit into at most one spawn: the target supplies the effect and its filter, the
 * hit supplies the damage type, point and normal. A target without an effect, or with a filter
 * that rejects the type, shows nothing. The effect faces out along the surface normal and is given
 * no parent.
 */
using System.Numerics;
using Cordon.Engine.Maths;
using Tarvik.Extensions;

namespace _project.Damage.Effects;

/// <summary>Shows a landed hit's effect on its target, for the hit kinds the target lists.</summary>
public sealed class HitEffectsPlayer(IEffectsSpawner effectsSpawner)
{
    private readonly IEffectsSpawner _effectsSpawner = effectsSpawner;

    public void PlayEffect(IDamageable damageable, Damage damage)
    {
        var effect = damageable.HitEffect;
        if (effect is null)
            return;
        if (!IsNeedToPlayEffectForDamageSourceType(effect.HitDamageSourceType, damage.Type))
            return;
        _effectsSpawner.SpawnEffect(
            effect.HitEffectType,
            damage.HitPoint,
            Rotation.LookRotation(damage.Normal, Vector3.UnitY),
            effect.HitSoundGroup,
            null
        );
    }

    public static bool IsNeedToPlayEffectForDamageSourceType(
        EDamageType filter,
        EDamageType damageType
    ) => filter.IsSuitDamageType(damageType);
}
