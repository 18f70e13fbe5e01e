using _project.Weapons.Configs;
using Cordon.Engine.Objects;

namespace _project.Economy.Inventory;

/// <summary>Unlocks a gun that is not owned, for its price or a rewarded ad.</summary>
public sealed class UIUnlockWeaponInventoryButton : UIWeaponInventoryButton
{
    /// <summary>Draws the eye to the button; it runs only while a price is shown.</summary>
    public Component? ButtonAnimation { get; init; }

    public void Setup(WeaponUnlockConfig unlockConfig)
    {
        var price = unlockConfig.UnlockPrice;
        if (price <= 0 && !unlockConfig.AvailableByAds)
            return;
        if (ButtonAnimation is not null)
            ButtonAnimation.Enabled = price > 0;
        if (price <= 0)
        {
            SwitchToAdButton();
            return;
        }
        SetPrice(price);
        SetSoftButtonInteractable(true);
        SwitchToSoftButton();
    }
}
