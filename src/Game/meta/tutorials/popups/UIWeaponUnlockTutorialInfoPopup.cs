namespace _project.Tutorials;

/// <summary>The popup that tells the player a better gun is within reach.</summary>
public sealed class UIWeaponUnlockTutorialInfoPopup : UITutorialInfoPopup
{
    public const string PopupName = nameof(UIWeaponUnlockTutorialInfoPopup);
}
