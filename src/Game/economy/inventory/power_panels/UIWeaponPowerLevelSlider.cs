/*
 * Turns the upgrade index into a fill between 0 and 1 through FillOf, and either sets it at once
 * or animates to it inside the caller's sequence. With 5 grades, index 2 gives 2 / 4 = 0.5 and the
 * last index, 4, gives 1.
 */
using _project.Economy.Upgrades;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>How far along its grades the gun is, as a fill.</summary>
public sealed class UIWeaponPowerLevelSlider : Component
{
    public required Image SliderFillImage { get; init; }

    public float AnimationDuration { get; init; } = 0.3f;

    /// <summary>The current index over the last; full for a gun with fewer than two grades.</summary>
    public static float FillOf(GunUpgradesController controller) =>
        controller.UpgradesCount < 2
            ? 1f
            : Math.Clamp(
                controller.CurrentUpgradeIndex / (float)(controller.UpgradesCount - 1),
                0f,
                1f
            );

    public void ChangeController(GunUpgradesController controller, bool isAvailable) =>
        SliderFillImage.FillAmount = FillOf(controller);

    /// <summary>
    /// Joined, not appended, so it runs alongside what the sequence already holds. The target fill
    /// is worked out now, so a later upgrade needs a new call.
    /// </summary>
    public void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        Sequence sequence
    ) =>
        sequence.Join(
            Tweening
                .To(
                    () => SliderFillImage.FillAmount,
                    v => SliderFillImage.FillAmount = v,
                    FillOf(controller),
                    AnimationDuration
                )
                .SetEase(Ease.Linear)
        );

    protected override void OnDisable() => Tweening.Kill(this);
}
