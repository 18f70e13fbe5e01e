/*
 * Chooses what the upgrade button shows from the gun's upgrade controller: the max-level text, an
 * ad offer, an ad-unavailable mark or a price. It only sets visuals; the owning view handles the
 * clicks and shows the container.
 */
using _project.Economy.Upgrades;
using Cordon.Engine.Objects;

namespace _project.Economy.Inventory;

/// <summary>Upgrades the equipped gun to its next grade; at the last grade it says so and takes nothing.</summary>
public sealed class UIUpgradeWeaponInventoryButton : UIWeaponInventoryButton
{
    public required SceneObject MaxLevelText { get; init; }

    public required SceneObject TitleText { get; init; }

    public void Setup(GunUpgradesController gunUpgradeController, bool areAdsAvailable)
    {
        if (gunUpgradeController.IsFullUpgraded)
        {
            MaxLevelText.SetActive(true);
            TitleText.SetActive(false);
            SetPriceTextActive(false);
            SetSoftButtonInteractable(false);
            SwitchToSoftButton();
            return;
        }
        var next = gunUpgradeController.GetUpgrade(gunUpgradeController.CurrentUpgradeIndex + 1);
        // A grade with neither a price nor an ad offer leaves the widgets as they were.
        if (next.Price <= 0 && !next.AvailableByAds)
            return;
        // The ad offer wins over a price: a grade with price 500 and AvailableByAds set never
        // shows the 500.
        if (next.AvailableByAds)
        {
            if (areAdsAvailable)
                SwitchToAdButton();
            else
                SwitchToAdUnavailableButton();
            return;
        }
        MaxLevelText.SetActive(false);
        TitleText.SetActive(true);
        SetPriceTextActive(true);
        SetPrice(next.Price);
        SetSoftButtonInteractable(true);
        SwitchToSoftButton();
    }
}
