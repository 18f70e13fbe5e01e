/*
 * Reads the figures from the controller's gun config, rounds them off through ValuesBeautifier and
 * writes them in the current language's number format. The base class puts them on the labels and
 * adds the unit to the reload time.
 */
using System.Globalization;
using _project.Economy.Upgrades;
using Cordon.Engine.Localization;
using Cordon.Engine.Tweens;
using Tarvik.Extensions;

namespace _project.Economy.Inventory;

/// <summary>The gun's damage, magazine and reload time as they stand, its upgrade applied.</summary>
public sealed class UICurrentIndicatorsGunUpgradeWidget : UIBaseIndicatorsGunUpgradeWidget
{
    /// <summary>
    /// The figures change at once even in the animated form; nothing is added to the sequence.
    /// </summary>
    public override void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped,
        Sequence sequence
    ) => ChangeController(controller, isAvailable, isEquipped);

    public override void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped
    )
    {
        var gun = controller.GunConfig;
        ChangeDamage(
            ValuesBeautifier
                .BeautifyDamage(gun.BulletConfig.Damage)
                .ToString(Localizer.Current.Numbers)
        );
        ChangeMagazineSize(
            ValuesBeautifier
                .BeautifyAmmoSize(gun.MagazineConfig.MagazineSize)
                .ToString(Localizer.Current.Numbers)
        );
        // The multiplier is a speed, so it divides the duration: 3 seconds at a multiplier of 1.5
        // gives 2 seconds before ValuesBeautifier is applied.
        ChangeReloadingSpeedMult(
            ValuesBeautifier
                .BeautifyReloadingSpeedMultiplier(
                    gun.GetReloadingDuration() / gun.ReloadingConfig.ReloadingSpeedMult
                )
                .ToString(Localizer.Current.Numbers)
        );
    }
}
