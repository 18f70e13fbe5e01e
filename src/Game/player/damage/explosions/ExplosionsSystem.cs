/*
 * Watches the hits that the applier plans, from Initialize until Dispose, and turns one that
 * breaks an explosive target into a blast at its hit point. OnDamagePlanned settles which object
 * was hit, FindMarker decides whether it goes off, and ExplodeMarker runs the blast. The public
 * overloads each build an ExplosionProcess for one run, over a sphere, one collider or one
 * damageable.
 */
using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace _project.Damage.Explosions;

public delegate void ExplodedDelegate(BaseExplosionConfig config, Vector3 explosionPosition);

/// <summary>
/// Sets off explosive parts and props as soon as a hit that breaks them is planned, so the blast
/// lands together with that hit. Chains plan themselves depth first through the applier.
/// </summary>
public sealed class ExplosionsSystem(
    DamageApplier damageApplier,
    IEnemyHealthPowerMultiplier enemyHealthMultiplierController
) : IInitializable, IDisposable
{
    private readonly DamageApplier _damageApplier = damageApplier;
    private readonly IEnemyHealthPowerMultiplier _enemyHealthMultiplierController =
        enemyHealthMultiplierController;

    public event ExplodedDelegate? Exploded;

    public void Initialize() => _damageApplier.DamagePlanned += OnDamagePlanned;

    public void Dispose() => _damageApplier.DamagePlanned -= OnDamagePlanned;

    public void Explode(
        int damagerId,
        float damageTime,
        BaseExplosionConfig config,
        Vector3 explosionPosition
    )
    {
        // The process is disposed before the event, so its list is back in the pool when listeners
        // run. Only this sphere overload raises Exploded; the other two stay silent.
        using (var process = NewProcess(config))
            process.Explode(damagerId, damageTime, explosionPosition);
        Exploded?.Invoke(config, explosionPosition);
    }

    public void Explode(
        int damagerId,
        float damageTime,
        BaseExplosionConfig config,
        Vector3 explosionPosition,
        Collider collider
    )
    {
        using var process = NewProcess(config);
        process.Explode(damagerId, damageTime, explosionPosition, collider);
    }

    public void Explode(
        int damagerId,
        float damageTime,
        BaseExplosionConfig config,
        Vector3 explosionPosition,
        IDamageable damageable,
        Collider collider
    )
    {
        using var process = NewProcess(config);
        process.Explode(damagerId, damageTime, explosionPosition, damageable, collider);
    }

    private void OnDamagePlanned(IDamageable target, Damage damage)
    {
        // A hit on a part counts for the body it belongs to, so the marker is looked up there;
        // without a body the part itself stays the target.
        if (target is DamageablePart part && part.GetDamageable(false) is { } body)
            target = body;
        var marker = FindMarker(target);
        if (marker is not null)
            ExplodeMarker(marker, target, damage);
    }

    private ExplosiableDamageable? FindMarker(IDamageable target)
    {
        switch (target)
        {
            // With health 10, a planned total of 6 leaves the part unexploded and 10 sets it off,
            // unless it is already planned to die.
            case IDedidiPart part:
                // GetPlannedDamage already counts this hit.
                if (_damageApplier.GetPlannedDamage(part) < part.Health && !part.IsPlannedToKill)
                    return null;
                return MarkerOn(part);
            case IPropsDamageable props:
                return MarkerOn(props);
            default:
                return null;
        }
    }

    private void ExplodeMarker(ExplosiableDamageable marker, IDamageable target, Damage damage)
    {
        if (marker.IsExploded)
            return;
        // Must come before the blast: that can plan a hit on this same target and re-enter here,
        // where the flag ends the recursion.
        marker.MarkAsExploded();
        // Blast damage names the marker as its damager, not whoever dealt the triggering hit.
        var damagerId = marker.InstanceId;
        var time = damage.DamageTime;
        var centre = damage.HitPoint;
        // The part takes the blast through its own collider first, even if the sphere's layer mask
        // would miss it. The two runs keep separate lists of whom they have hit.
        if (target is IDedidiPart part)
            Explode(damagerId, time, marker.Config, centre, part, part.Collider);
        Explode(damagerId, time, marker.Config, centre);
    }

    private static ExplosiableDamageable? MarkerOn(IDamageable target) =>
        target is Component component && component.IsAlive()
            ? component.Owner.GetComponent<ExplosiableDamageable>()
            : null;

    /// <summary>
    /// A process remembers whom it has hit, so each run needs a new one; exploding before Setup
    /// throws.
    /// </summary>
    private ExplosionProcess NewProcess(BaseExplosionConfig config)
    {
        var process = new ExplosionProcess(_damageApplier, _enemyHealthMultiplierController);
        process.Setup(config);
        return process;
    }
}
