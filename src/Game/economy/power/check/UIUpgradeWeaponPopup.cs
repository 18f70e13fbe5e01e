namespace _project.Economy.Power;

/// <summary>Upgrades would lift the gun in use to the level's power.</summary>
public sealed class UIUpgradeWeaponPopup : UIWeaponNotReadyPopup
{
    public const string PopupName = nameof(UIUpgradeWeaponPopup);
}
