/*
 * Checks gun upgrade levels and the sheets that fill them. GunsUpgradesController builds a
 * controller for a gun and reads its stored level; GunUpgradesController moves that level and
 * writes the damage and magazine of the level into the gun's own configs. The sheet parser
 * replaces the upgrade tables and unlock data of the guns it was given. The tests read results
 * from the same config objects they passed in.
 */
using _project.Economy.Upgrades;
using _project.Economy.Upgrades.Sheets;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Storage.Preferences;
using Cordon.Game.Tests.Foundation;
using Cordon.Game.Tests.foundation;
using Tarvibase.Sheets;

namespace Cordon.Game.Tests.Economy;

public sealed class UpgradesTests
{
    /// <summary>
    /// Makes one level for each power, numbered from 0, with price, damage and magazine rising by
    /// the index. Akm(10, 30, 60, 90) has levels 0 to 3, and level 2 costs 200 with damage 3 and a
    /// magazine of 32.
    /// </summary>
    private static WeaponConfig Akm(params int[] powers) =>
        new()
        {
            GunId = EWeaponId.AKM,
            AuthoredMagazineConfig = new GunMagazineConfig { MagazineSize = 30 },
            UpgradesConfigs = new GunUpgradesConfigs([
                .. powers.Select(
                    (power, i) =>
                        new GunUpgradeConfig
                        {
                            Price = 100 * i,
                            Damage = 1f + i,
                            MagazineSize = 30 + i,
                            Power = power,
                        }
                ),
            ]),
        };

    [Fact]
    public void An_upgrade_writes_the_next_level_into_the_gun_and_is_stored()
    {
        using var host = GameHost.Start();
        var gun = Akm(10, 30, 60, 90);
        var guns = new GunsUpgradesController(
            new GunsConfig { Configs = [gun] },
            new GunsUpgradesData()
        );
        var upgrades = guns.GetUpgradeController(EWeaponId.AKM)!;

        Assert.True(upgrades.TryUpgrade("Soft", "inventory"));

        // Level 1 has damage 1 + 1 = 2 and a magazine of 30 + 1 = 31, both read from the gun and
        // not from the upgrade table.
        Assert.Equal(
            (1, 2f, 31),
            (upgrades.CurrentUpgradeIndex, gun.BulletConfig.Damage, gun.MagazineConfig.MagazineSize)
        );
        // No level can be -9, so this fallback would show that nothing was stored.
        Assert.Equal(1, PreferenceStore.Current.GetInt("WEAPON_UPGRADE_INDEX_AKM", -9));
    }

    /// <summary>
    /// With four levels the valid range is -1 to 3. So 7 becomes 3, 2 stays, and -4 becomes -1, not
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(-4, -1)]
    [InlineData(2, 2)]
    public void A_stored_level_out_of_the_table_is_clamped_on_reading(int stored, int read)
    {
        using var host = GameHost.Start();
        PreferenceStore.Current.SetInt("WEAPON_UPGRADE_INDEX_AKM", stored);
        var guns = new GunsUpgradesController(
            new GunsConfig { Configs = [Akm(10, 30, 60, 90)] },
            new GunsUpgradesData()
        );

        Assert.Equal(read, guns.GetUpgradeController(EWeaponId.AKM)!.CurrentUpgradeIndex);
    }

    [Fact]
    public void At_the_last_level_an_upgrade_is_refused_and_a_rent_is_undone_without_storing()
    {
        using var host = GameHost.Start();
        var gun = Akm(10, 30, 60, 90);
        // Index 3 is the last of four levels, so the controller starts fully upgraded and has to
        // refuse.
        var upgrades = new GunUpgradesController(gun, 3);
        Assert.True(upgrades.IsFullUpgraded);
        Assert.False(upgrades.TryUpgrade("Soft", "inventory"));

        // A second controller on the same gun, now at level 0. The temporary level 2 sets damage 3
        // and going back to the real one restores 1, so the real index must be kept apart from the
        // rented one.
        var rented = new GunUpgradesController(gun, 0);
        rented.SetTempUpgradeIndex(2);
        Assert.Equal(3f, gun.BulletConfig.Damage);
        rented.SetRealUpgradeIndex();
        Assert.Equal(1f, gun.BulletConfig.Damage);
        // No level has a power of exactly 50. Level 1 has 30, which is too little, so the answer
        // is level 2 with 60.
        Assert.True(rented.TryGetIndexOfPower(50, out var index));
        Assert.Equal(2, index);
        host.Logged.Expect("was maximum upgraded");
    }

    [Fact]
    public async Task The_sheets_fill_the_guns_and_a_row_with_a_zero_factor_is_skipped()
    {
        using var host = GameHost.Start();
        var folder = Path.Combine(host.Runtime.Options.DataFolder!, "sheets");
        Directory.CreateDirectory(folder);
        File.WriteAllText(
            Path.Combine(folder, "weapons_unlocks.csv"),
            "Id,unlock_price,unlock_location_level\nAKM,700,2\nMP5,300,1\n"
        );
        // The header takes two lines. A row with an empty Id continues the gun above it, so the
        // AKM gets two levels. The MP5 row has 0 as its reloading_speed_factor, and that makes the
        // parser skip it.
        File.WriteAllText(
            Path.Combine(folder, "weapons_upgrades.csv"),
            "Id,grade,,,,,\n,price,damage,reloading_speed_factor,fire_speed_factor,magazine,power\n"
                + "AKM,0,1.6,1.0,1.0,30,100\n,200,1.84,1.05,1.04,32,120\n"
                + "MP5,0,0.9,0,1.0,30,100\n"
        );
        // The powers 5 and 7 don't occur in the sheet, so they show afterwards which table was
        // replaced and which was kept.
        var akm = Akm(5);
        var mp5 = new WeaponConfig
        {
            GunId = EWeaponId.MP5,
            UpgradesConfigs = new([new() { Power = 7 }]),
        };
        var parser = new WeaponsCsvSheetsParser { Id = "weapons" };
        parser.Construct(new GunsConfig { Configs = [akm, mp5] });

        // The file reads resume on later frames, so the frames are run before the answer is read.
        var done = parser.RunLoading(folder, EngineSheetsLogger.Instance);
        Assert.True(host.RunUntilDone(() => done.IsCompleted));

        Assert.True(await done);
        Assert.Equal(new WeaponUnlockConfig(700, 2), akm.UnlockConfig);
        Assert.Equal([100, 120], akm.UpgradesConfigs.GradeConfig.Upgrades.Select(u => u.Power));
        Assert.Equal(32, akm.UpgradesConfigs.GradeConfig.Upgrades[1].MagazineSize);
        // The only MP5 row was skipped, so its authored table stays whole and isn't emptied.
        Assert.Equal(7, mp5.UpgradesConfigs.GradeConfig.Upgrades.Single().Power);
        host.Logged.Expect("weapons_upgrades row of MP5");
    }
}
