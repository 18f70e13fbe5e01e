using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using PhysicsQuery = Cordon.Engine.Physics.Physics;

namespace _project.Damage.Raycasts;

/// <summary>
/// What one bullet path meets: a fat cast against the damage layers, so targets are easy to hit,
/// and a thin one against the rest, so walls block only where the bullet really passes; nearest first.
/// </summary>
public sealed class BulletsRaycastsProcessor(int maxRaycastsCount, int maxTempRaycastsCount)
{
    // Both buffers are made once: a gun firing every frame casts into them without allocating.
    private readonly RaycastHit[] _raycastHits = new RaycastHit[maxRaycastsCount];
    private readonly RaycastHit[] _tempRaycastHits = new RaycastHit[maxTempRaycastsCount];

    /// <summary>Valid up to the count of the last call; earlier entries beyond it are stale.</summary>
    public RaycastHit[] RaycastHits => _raycastHits;

    public int GetRaycasts(
        IBulletCastSettings bulletConfig,
        Vector3 startPoint,
        Vector3 direction
    ) => GetRaycasts(bulletConfig, startPoint, direction, bulletConfig.RaycastDistance);

    public int GetRaycasts(
        IBulletCastSettings bulletConfig,
        Vector3 startPoint,
        Vector3 direction,
        float distance
    )
    {
        var radius = bulletConfig.RadiusRange;
        var first = Cast(startPoint, radius.Y, direction, distance, bulletConfig.DamageMask, 0);
        var others = new LayerMask(bulletConfig.HitMask.Value ^ bulletConfig.DamageMask.Value);
        var second = Cast(startPoint, radius.X, direction, distance, others, first);
        var count = first + second;
        Sort(count);
        return count;
    }

    private int Cast(
        Vector3 start,
        float radius,
        Vector3 direction,
        float distance,
        LayerMask mask,
        int at
    )
    {
        var found = PhysicsQuery.SphereCastAll(
            start,
            radius,
            direction,
            _tempRaycastHits,
            distance,
            mask
        );
        found = Math.Min(found, _raycastHits.Length - at);
        Array.Copy(_tempRaycastHits, 0, _raycastHits, at, found);
        return found;
    }

    private void Sort(int count)
    {
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                if (_raycastHits[i].Distance > _raycastHits[j].Distance)
                    (_raycastHits[i], _raycastHits[j]) = (_raycastHits[j], _raycastHits[i]);
            }
        }
    }
}
