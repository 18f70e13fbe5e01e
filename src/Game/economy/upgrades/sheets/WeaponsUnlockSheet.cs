using _project.Weapons;

namespace _project.Economy.Upgrades.Sheets;

/// <summary>A gun's unlock price and the location index (from 0) at which it becomes unlockable.</summary>
public sealed class WeaponsUnlockSheet
{
    public EWeaponId Id { get; set; }

    public int unlock_price { get; set; }

    public int unlock_location_level { get; set; }
}
