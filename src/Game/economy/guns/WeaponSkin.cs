using _project.Weapons;
using Tarvik.SkinsSystem;

namespace _project.Economy.Guns;

/// <summary>
/// A gun as the catalogues know it. Its <see cref="DataAssetSkin.Id"/> keys the stored skin state
/// and the remote first gun; <see cref="GunId"/> keys the gun's configuration and upgrades.
/// </summary>
public sealed class WeaponSkin : AddressedSkin
{
    public required EWeaponId GunId { get; init; }
}
