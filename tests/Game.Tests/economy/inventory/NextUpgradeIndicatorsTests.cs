/*
 * Checks the texts that tell a player what the next gun upgrade would change. Each case builds a
 * controller over the same four grades, puts it at one of them and hands it to a widget assembled
 * by hand. The three labels are then read through Shown, which turns a hidden label into null.
 */
using _project.Economy.Inventory;
using _project.Economy.Upgrades;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Game.Tests.Economy.Inventory;

/// <summary>The next upgrade's gain: signed, hidden where the upgrade changes nothing or none is left.</summary>
public sealed class NextUpgradeIndicatorsTests
{
    // Each grade's change on the one before: damage +2.5, then the magazine -5 and the reload
    // twice as fast, then nothing at all.
    private static readonly GunUpgradeConfig[] Grades =
    [
        new() { Damage = 1f, MagazineSize = 30 },
        new() { Damage = 3.5f, MagazineSize = 30 },
        new()
        {
            Damage = 3.5f,
            MagazineSize = 25,
            ReloadingSpeedMult = 2f,
        },
        new()
        {
            Damage = 3.5f,
            MagazineSize = 25,
            ReloadingSpeedMult = 2f,
        },
    ];

    /// <summary>
    /// Damage is shown at ten times its value, so 3.5 - 1 gives "+25". In the second row the
    /// magazine goes from 30 to 25, and a 3 second reload at double speed takes 1.5 seconds, hence
    /// "-1.5s". Index 3 is the last grade and has no next one. The final row repeats the first with
    /// the gun not equipped, which alone hides the gain.
    /// </summary>
    [Theory]
    [InlineData(0, true, "+25", null, null)]
    [InlineData(1, true, null, "-5", "-1.5s")]
    [InlineData(2, true, null, null, null)]
    [InlineData(3, true, null, null, null)]
    [InlineData(0, false, null, null, null)]
    public void Shows_the_signed_gain_of_the_next_grade_only_where_it_changes(
        int index,
        bool isEquipped,
        string? damage,
        string? magazine,
        string? reload
    )
    {
        using var services = new ServicesHost();
        var gun = new WeaponConfig
        {
            GunId = EWeaponId.AKM,
            WeaponInfo = new ProjectileWeaponInfo
            {
                Reloading = new ProjectileWeaponInfo.ReloadingInfo { ReloadDuration = 3f },
            },
            UpgradesConfigs = new GunUpgradesConfigs(Grades),
        };
        var upgrades = new GunsUpgradesController(
            new GunsConfig { Configs = [gun] },
            new GunsUpgradesData()
        ).GetUpgradeController(EWeaponId.AKM)!;
        // Sets the grade that gains are measured from, without any purchase or currency in play.
        upgrades.SetTempUpgradeIndex(index);
        var root = new SceneObject("Indicators");
        var widget = root.Add(
            new UINextIndicatorsGunUpgradeWidget
            {
                DamageText = new SceneObject("Damage").Add(new Text()),
                MagazineSizeText = new SceneObject("Magazine").Add(new Text()),
                ReloadingSpeedMultText = new SceneObject("Reload").Add(new Text()),
            }
        );

        widget.ChangeController(upgrades, isAvailable: true, isEquipped);

        Assert.Equal(damage, Shown(widget.DamageText!));
        Assert.Equal(magazine, Shown(widget.MagazineSizeText!));
        Assert.Equal(reload, Shown(widget.ReloadingSpeedMultText!));
    }

    /// <summary>
    /// Null stands for a disabled label, so a label left on with an empty text does not pass for a
    /// hidden one.
    /// </summary>
    private static string? Shown(Text text) => text.Enabled ? text.Value : null;
}
