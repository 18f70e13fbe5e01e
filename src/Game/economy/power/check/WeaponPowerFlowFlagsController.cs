namespace _project.Economy.Power;

/// <summary>What the weapon-power check shares with the tutorials that lead through it.</summary>
public sealed class WeaponPowerFlowFlagsController
{
    /// <summary>The ready popup is due as soon as the gun in use reaches the level's power.</summary>
    public bool NeedToShowWeaponReadyPopup { get; private set; }

    public bool CanCloseReadyPopup { get; private set; } = true;

    public void SetWeaponReadyPopupNeedToShow(bool value) => NeedToShowWeaponReadyPopup = value;

    public void SetCanCloseReadyPopup(bool value) => CanCloseReadyPopup = value;
}
