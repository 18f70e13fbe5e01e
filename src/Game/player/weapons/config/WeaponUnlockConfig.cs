/*
 * Holds a gun's unlock price and location number as an immutable value.
 */
namespace _project.Weapons.Configs;

public sealed record WeaponUnlockConfig(int UnlockPrice, int UnlockLocationNumber)
{
    public bool AvailableByAds => false;
}
