/*
 * Answers whether the gun's aim ray meets something it can damage, for automatic fire. Initialize
 * builds both waits from the config, so it has to run before a routine yields one of them.
 * IsDetected can wait first, then casts once and hands the result to its callback;
 * WaitShootingDelay is a separate pause for the caller to run.
 */
using System.Collections;
using System.Numerics;
using _project.Damage.Raycasts;
using _project.Weapons.Configs;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;

namespace _project.Weapons.Emitters;

/// <summary>Whether the aim ray's first hit that is not looked through lies on a damage layer.</summary>
public sealed class GunAimHitTargetChecker(WeaponConfig gunConfig) : IInitializable
{
    private readonly BulletConfig _bulletConfig = gunConfig.BulletConfig;
    private readonly GunAutoShootingConfig _autoShootingConfig = gunConfig.AutoShootingConfig;
    private readonly BulletsRaycastsProcessor _bulletsRaycastsProcessor = new(64, 32);
    private WaitSeconds _delayWaiter = null!;
    private WaitSeconds _shootingDelayWaiter = null!;

    public bool IsEnable => _autoShootingConfig.IsEnable;

    public void Initialize()
    {
        _delayWaiter = new WaitSeconds(_autoShootingConfig.Delay);
        _shootingDelayWaiter = new WaitSeconds(_autoShootingConfig.ShootingDelay);
    }

    public IEnumerator IsDetected(
        Vector3 startPoint,
        Vector3 direction,
        bool withDelay,
        Action<bool> callback
    )
    {
        if (withDelay)
        {
            yield return _delayWaiter;
            yield return WaitPhysicsStep.Instance;
        }
        callback(Detect(startPoint, direction));
    }

    public IEnumerator WaitShootingDelay()
    {
        yield return _shootingDelayWaiter;
    }

    /// <summary>
    /// Goes through the hits in the order the processor returns them. Layers in IgnoreHitMask are
    /// stepped over and the first other layer decides: given ignored, wall, target, the wall's
    /// layer gives the answer and the target is not examined.
    /// </summary>
    private bool Detect(Vector3 startPoint, Vector3 direction)
    {
        var count = _bulletsRaycastsProcessor.GetRaycasts(_bulletConfig, startPoint, direction);
        var hits = _bulletsRaycastsProcessor.RaycastHits;
        for (var i = 0; i < count; i++)
        {
            var layer = hits[i].Collider.Owner.Layer;
            if (_autoShootingConfig.IgnoreHitMask.Contains(layer))
                continue;
            return _bulletConfig.DamageMask.Contains(layer);
        }
        return false;
    }
}
