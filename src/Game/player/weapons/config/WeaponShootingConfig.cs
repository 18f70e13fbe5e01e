namespace _project.Weapons.Configs;

public sealed record WeaponShootingConfig
{
    /// <summary>Divides the pause between shots, the burst pause and the handling and casing sound delays.</summary>
    public float FireSpeedMult { get; init; } = 1f;

    public WeaponShootingConfig ApplyUpgrade(GunUpgradeConfig upgrade) =>
        this with
        {
            FireSpeedMult = upgrade.FireSpeedMult,
        };
}
