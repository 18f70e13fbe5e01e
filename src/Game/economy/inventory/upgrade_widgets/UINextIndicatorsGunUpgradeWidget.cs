/*
 * Subtracts the figures in the gun's config from those of the upgrade one index higher and hands
 * three signed texts to the base class, with null for a figure that stays the same. Both
 * ChangeController overloads end in the same redraw, which first decides whether the widget is
 * active at all.
 */
using _project.Damage;
using _project.Economy.Upgrades;
using Cordon.Engine.Localization;
using Cordon.Engine.Tweens;
using Tarvik.Extensions;

namespace _project.Economy.Inventory;

/// <summary>
/// What the next upgrade adds, signed; shown only for the equipped gun below its last grade. A
/// figure the upgrade leaves as it is, by the engine's float tolerance, hides its text.
/// </summary>
public sealed class UINextIndicatorsGunUpgradeWidget : UIBaseIndicatorsGunUpgradeWidget
{
    public bool IsEnabled { get; init; } = true;

    /// <summary>
    /// The sequence is left unused: the differences are written at once, even while other widgets
    /// animate.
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
        // With 5 upgrades, index 3 still has index 4 to compare with, while index 4 has nothing
        // above it. The last condition also keeps the GetUpgrade call below within the count.
        var shown =
            IsEnabled
            && !(DisableIfUnavailable && !isAvailable)
            && isEquipped
            && controller.CurrentUpgradeIndex < controller.UpgradesCount - 1;
        if (!shown)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        var gun = controller.GunConfig;
        var next = controller.GetUpgrade(controller.CurrentUpgradeIndex + 1);
        var duration = gun.GetReloadingDuration();
        var damage = next.Damage - gun.BulletConfig.Damage;
        var magazine = next.MagazineSize - gun.MagazineConfig.MagazineSize;
        // This compares times, not multipliers, so a faster reload comes out negative: a duration
        // of 3 with the multiplier going from 1 to 1.5 gives 2 - 3 = -1, shown with a minus.
        var reload =
            duration / next.ReloadingSpeedMult - duration / gun.ReloadingConfig.ReloadingSpeedMult;
        // The sign is read from the raw difference and the beautifier gets only the magnitude, so
        // the minus isn't written twice.
        ChangeDamage(
            FloatComparison.Approximately(damage, 0f)
                ? null
                : Sign(damage)
                    + ValuesBeautifier
                        .BeautifyDamage(MathF.Abs(damage))
                        .ToString(Localizer.Current.Numbers)
        );
        ChangeMagazineSize(
            magazine == 0
                ? null
                : Sign(magazine)
                    + ValuesBeautifier
                        .BeautifyAmmoSize(Math.Abs(magazine))
                        .ToString(Localizer.Current.Numbers)
        );
        ChangeReloadingSpeedMult(
            FloatComparison.Approximately(reload, 0f)
                ? null
                : Sign(reload)
                    + ValuesBeautifier
                        .BeautifyReloadingSpeedMultiplier(MathF.Abs(reload))
                        .ToString(Localizer.Current.Numbers)
        );
    }

    /// <summary>
    /// Zero would get a minus, but the callers turn a zero difference into null before asking for a
    /// sign.
    /// </summary>
    private static string Sign(float delta) => delta > 0 ? "+" : "-";
}
