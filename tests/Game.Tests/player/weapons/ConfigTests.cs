/*
 * Checks that a weapon config keeps its authored values apart from the current ones an upgrade
 * writes, and that the gun list is searched in order by id.
 */
using _project.Weapons;
using _project.Weapons.Configs;

namespace Cordon.Game.Tests.Player.Weapons;

public sealed class ConfigTests
{
    [Fact]
    public void An_upgrade_overwrites_four_current_values_and_leaves_the_authored_gun_alone()
    {
        var gun = GunRange.Config(EWeaponId.AKM, EWeaponEmitType.FullAuto, stamina: 3f);
        var grade = new GunUpgradeConfig
        {
            Damage = 12f,
            MagazineSize = 40,
            FireSpeedMult = 1.5f,
            ReloadingSpeedMult = 2f,
            Price = 500,
        };

        gun.ApplyUpgrade(grade, reset: true);

        Assert.Equal(
            (12f, 40, 1.5f, 2f),
            (
                gun.BulletConfig.Damage,
                gun.MagazineConfig.MagazineSize,
                gun.ShootingConfig.FireSpeedMult,
                gun.ReloadingConfig.ReloadingSpeedMult
            )
        );
        // The grade sets no stamina, so the value passed to Config survives.
        Assert.Equal(3f, gun.BulletConfig.Stamina);
        // 10 and 30 are the defaults of GunRange.Config, untouched by the grade's 12 and 40.
        Assert.Equal(
            (10f, 30),
            (gun.AuthoredBulletConfig.Damage, gun.AuthoredMagazineConfig.MagazineSize)
        );
        // Resetting brings the current damage back from 12 to the authored 10.
        gun.ResetUpgrade();
        Assert.Equal(10f, gun.BulletConfig.Damage);
    }

    [Fact]
    public void The_gun_list_finds_the_first_gun_of_an_id_or_none()
    {
        var first = GunRange.Config(EWeaponId.MP5, EWeaponEmitType.FullAuto);
        var guns = new GunsConfig
        {
            Configs = [first, GunRange.Config(EWeaponId.MP5, EWeaponEmitType.OneShot)],
        };

        Assert.Same(first, guns.GetGunConfig(EWeaponId.MP5));
        Assert.Null(guns.GetGunConfig(EWeaponId.F1));
    }
}
