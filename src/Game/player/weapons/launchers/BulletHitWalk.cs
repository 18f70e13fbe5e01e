using System.Numerics;
using _project.Damage;
using _project.Damage.Raycasts;
using _project.Weapons.Configs;
using Cordon.Engine.Loop;
using Cordon.Engine.Physics;

namespace _project.Weapons.Launchers;

/// <summary>
/// One pellet's path through everything it meets, nearest first: each target that takes the hit
/// spends the pellet's stamina and cuts its damage by its block values, until either runs out.
/// </summary>
public sealed class BulletHitWalk(DamageApplier damageApplier)
{
    private readonly BulletsRaycastsProcessor _raycasts = new(64, 32);

    // One list per walker, refilled for every hit: a gun firing every frame allocates nothing here.
    private readonly List<IDamageable> _damageables = [];

    /// <summary>True when the pellet stopped, with the hit it stopped at.</summary>
    public bool Walk(
        BulletConfig bullet,
        int damagerId,
        Vector3 start,
        Vector3 direction,
        float distance,
        float damage,
        float stamina,
        EDamageType damageType,
        out RaycastHit stoppedAt
    )
    {
        stoppedAt = default;
        var count = _raycasts.GetRaycasts(bullet, start, direction, distance);
        if (count == 0)
            return false;
        var now = Time.TimeSinceStart;
        var applied = 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var hit = _raycasts.RaycastHits[i];
                _damageables.Clear();
                hit.Collider.Owner.GetComponents(_damageables);
                // Walls stop bullets only through a damageable of their own.
                if (_damageables.Count == 0)
                    continue;
                var travel =
                    bullet.ImmediatelyForFirstHit && applied == 0
                        ? 0f
                        : TravelTime(hit.Distance, bullet.Speed);
                var record = new Damage.Damage(
                    damagerId,
                    now + travel,
                    start,
                    direction,
                    hit.Point,
                    hit.Normal,
                    damage,
                    bullet.ImpactForce,
                    bullet.ImpactForceMode,
                    damageType
                );
                if (
                    !damageApplier.TryHit(
                        _damageables,
                        record,
                        out var blockDamage,
                        out var blockStamina
                    )
                )
                    continue;
                stamina -= blockStamina;
                damage *= Math.Clamp(1f - blockDamage, 0f, 1f);
                if (stamina <= 0f || damage <= 0f)
                {
                    stoppedAt = hit;
                    return true;
                }
                applied++;
            }
            return false;
        }
        finally
        {
            // Targets must not be kept alive by a walker that sits idle between shots.
            _damageables.Clear();
        }
    }

    // A gun authored without speed lands at once rather than never.
    private static float TravelTime(float distance, float speed) =>
        speed > 0f ? distance / speed : 0f;
}
