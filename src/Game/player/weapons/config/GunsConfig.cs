using Cordon.Engine.Objects;

namespace _project.Weapons.Configs;

/// <summary>Every gun of the game.</summary>
public sealed class GunsConfig : DataAsset
{
    public override string Name => "GunsConfig";

    public IReadOnlyList<WeaponConfig> Configs { get; init; } = [];

    /// <summary>The first in list order wins when two share an id.</summary>
    public WeaponConfig? GetGunConfig(EWeaponId gunId)
    {
        foreach (var config in Configs)
        {
            if (config.GunId == gunId)
                return config;
        }
        return null;
    }
}
