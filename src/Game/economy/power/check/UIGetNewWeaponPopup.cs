namespace _project.Economy.Power;

/// <summary>Even fully upgraded the gun in use falls short: choose another.</summary>
public sealed class UIGetNewWeaponPopup : UIWeaponNotReadyPopup
{
    public const string PopupName = nameof(UIGetNewWeaponPopup);
}
