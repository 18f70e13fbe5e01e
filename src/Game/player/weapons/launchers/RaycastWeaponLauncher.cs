/*
 * Fires a gun whose pellets are resolved by casts inside the Launch call. Construct must come
 * first, since it supplies the configs and builds the hit walk. Launch announces the shot,
 * vibrates and plays the sounds once, then walks each pellet along its own direction.
 */
using System.Numerics;
using _project.Damage;
using _project.Weapons.Configs;
using Tarvibase.Sounds;

namespace _project.Weapons.Launchers;

/// <summary>Resolves every pellet at once by casts and plans its hits after their travel time.</summary>
public sealed class RaycastWeaponLauncher : BaseWeaponLauncher
{
    private ProjectileWeaponInfo _weaponInfo = null!;
    private SFXManager? _sfxManager;
    private BulletConfig _bulletConfig = null!;
    private WeaponShootingConfig _shootingConfig = null!;
    private BulletHitWalk _hitWalk = null!;

    public void Construct(
        ProjectileWeaponInfo weaponInfo,
        WeaponConfig gunConfig,
        SFXManager? sfxManager,
        DamageApplier damageApplier
    )
    {
        _weaponInfo = weaponInfo;
        _sfxManager = sfxManager;
        _bulletConfig = gunConfig.BulletConfig;
        _shootingConfig = gunConfig.ShootingConfig;
        _hitWalk = new BulletHitWalk(damageApplier);
    }

    public override void Launch(Vector3 origin, ReadOnlySpan<Vector3> directions)
    {
        RaiseLaunched(origin, directions, _bulletConfig.Speed);
        Vibrate();
        ShotSounds.Play(_sfxManager, _weaponInfo, _shootingConfig, Transform.Position);
        foreach (var direction in directions)
        {
            // Damage is drawn per pellet and stamina starts from the config value, so what one
            // pellet spends on a target does not weaken the next. The stopping hit is discarded,
            // as no projectile has to be placed there.
            _hitWalk.Walk(
                _bulletConfig,
                InstanceId,
                origin,
                direction,
                _bulletConfig.RaycastDistance,
                _bulletConfig.DrawDamage(),
                _bulletConfig.Stamina,
                EDamageType.Raycast,
                out _
            );
        }
    }
}
