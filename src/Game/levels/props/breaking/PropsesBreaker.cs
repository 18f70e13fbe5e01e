using System.Numerics;
using _project.Damage;
using _project.Levels.DynamicParts;

namespace _project.Levels.Destructibles;

using Damage = _project.Damage.Damage;

/// <summary>
/// The main scene's one breaker: puts a broken props' debris where it stood, at its scale, hands
/// every piece that takes hits a copy of the breaking hit and switches the props off.
/// </summary>
public sealed class PropsesBreaker(
    LevelDynamicPartsController levelDynamicPartsController,
    DamageApplier damageApplier
)
{
    private readonly LevelDynamicPartsController _dynamicParts = levelDynamicPartsController;
    private readonly DamageApplier _damageApplier = damageApplier;

    public void PlayEffect(PropsBreak propsBreak, Damage damage)
    {
        var props = propsBreak.Props;
        var config = propsBreak.Config;
        var position = props.Position;
        var rotation = props.Rotation;
        var scale = props.Scale;
        if (scale.Length() <= 0.00001f)
            scale = Vector3.Zero;
        void OnSpawned(DynamicPart piece)
        {
            piece.ChangeScale(scale);
            if (piece.Object.GetComponentInChildren<IDamageable>() is { } damageable)
                _damageApplier.TryHit(damageable, CreteDamage(propsBreak, piece, damage), false);
        }
        _dynamicParts.SpawnTemplates(
            config.Templates,
            position,
            rotation,
            null,
            config.UseInjectionOnTemplates,
            OnSpawned
        );
        // These pieces come once their templates are loaded, a frame or more from now.
        _dynamicParts.LoadAndCreateTemplates(
            config.AssetReferences,
            position,
            rotation,
            null,
            config.UseInjectionOnAssetReferences,
            OnSpawned
        );
        props.SetActive(false);
    }

    /// <summary>The same as <see cref="PlayEffect"/>.</summary>
    public void ApplyDamage(PropsBreak propsBreak, Damage damage) => PlayEffect(propsBreak, damage);

    /// <summary>
    /// The breaking hit for one piece. Beyond the radius the factor is radius over distance times
    /// the impact factor, so with the defaults a piece half a metre off gets more than the hit's
    /// force; a blast keeps its full force and its kind, anything else lands as a crash.
    /// </summary>
    public Damage CreteDamage(PropsBreak propsBreak, DynamicPart piece, Damage damage)
    {
        var config = propsBreak.Config;
        var factor = 1f;
        var type = damage.Type;
        if (type != EDamageType.Explosion)
        {
            var distance = Vector3.Distance(piece.Position, damage.HitPoint);
            if (distance > config.PartDamageRadius)
                factor = config.PartDamageRadius / distance * config.PartDamageImpactFactor;
            type = EDamageType.Crash;
        }
        return ModifyDamage(damage, factor, type);
    }

    public static Damage ModifyDamage(
        Damage source,
        float impactForceFactor,
        EDamageType damageType
    ) => source with { ImpactForce = source.ImpactForce * impactForceFactor, Type = damageType };
}
