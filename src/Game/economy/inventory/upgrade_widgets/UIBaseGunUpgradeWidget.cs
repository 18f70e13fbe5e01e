using _project.Economy.Upgrades;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace _project.Economy.Inventory;

/// <summary>One widget of the gun panel: it reads the gun's upgrade state and shows its part of it.</summary>
public abstract class UIBaseGunUpgradeWidget : Component
{
    /// <summary>Hides the widget for a gun the player does not own.</summary>
    public bool DisableIfUnavailable { get; init; }

    /// <summary>The animated form: its change joins the shared sequence.</summary>
    public abstract void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped,
        Sequence sequence
    );

    public abstract void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped
    );

    public virtual void SetActive(bool isActive) { }
}
