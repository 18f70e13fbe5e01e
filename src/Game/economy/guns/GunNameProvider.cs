using _project.Weapons;
using _project.Weapons.Configs;

namespace _project.Economy.Guns;

public sealed class GunNameProvider(GunsConfig gunsConfig)
{
    /// <summary>The display name; empty for a gun that is not configured.</summary>
    public string GetGunAlternativeName(EWeaponId gunId) =>
        gunsConfig.GetGunConfig(gunId)?.AlternativeName ?? "";
}
