using _project.Economy.Upgrades;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>The gun's power level, counted from 1, lit at the last; an arrow while the equipped gun can still rise.</summary>
public sealed class UIWeaponPowerLevelInfo : Component
{
    public required SceneObject LevelUpIconContainer { get; init; }

    public required Text PowerLevelText { get; init; }

    /// <summary>The level label; its "IND" parameter gets the upgrade index counted from 1.</summary>
    public required LocalizedText PowerLevelParams { get; init; }

    public Color DefaultPowerLevelColor { get; init; } = Color.White;

    public Color MaxPowerLevelColor { get; init; } = Color.White;

    public void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped,
        Sequence sequence
    ) => ChangeController(controller, isAvailable, isEquipped);

    public void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped
    )
    {
        LevelUpIconContainer.SetActive(isAvailable && isEquipped && !controller.IsFullUpgraded);
        PowerLevelParams.SetParameters(("IND", controller.CurrentUpgradeIndex + 1));
        PowerLevelText.Color = controller.IsFullUpgraded
            ? MaxPowerLevelColor
            : DefaultPowerLevelColor;
    }
}
