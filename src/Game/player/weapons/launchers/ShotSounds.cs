/*
 * Plays one shot's sounds at the given position: the shot audio first, then the handling and
 * casing audio, both passed the gun's fire speed multiplier. With no sound manager it returns at
 * once, so a launcher can still fire silently.
 */
using System.Numerics;
using _project.Weapons.Configs;
using Tarvibase.Sounds;

namespace _project.Weapons.Launchers;

/// <summary>The report at once; handling and casing sounds closer together on a faster gun.</summary>
internal static class ShotSounds
{
    public static void Play(
        SFXManager? sfxManager,
        ProjectileWeaponInfo weaponInfo,
        WeaponShootingConfig shootingConfig,
        Vector3 position
    )
    {
        if (sfxManager is null)
            return;
        var shooting = weaponInfo.Shooting;
        sfxManager.TryPlaySound3DAtVector3AndForget(shooting.ShootAudio, position, 0f);
        sfxManager.PlaySoundsDelayed(
            shooting.HandlingAudio,
            position,
            shootingConfig.FireSpeedMult
        );
        sfxManager.PlaySoundsDelayed(
            shooting.CasingDropAudio,
            position,
            shootingConfig.FireSpeedMult
        );
    }
}
