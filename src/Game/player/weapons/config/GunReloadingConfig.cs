namespace _project.Weapons.Configs;

public sealed record GunReloadingConfig
{
    /// <summary>Divides every reload step but a progressive reload's start wait.</summary>
    public float ReloadingSpeedMult { get; init; } = 1f;

    /// <summary>A further divisor of the reload sound delays only.</summary>
    public float SoundsConstantSpeedMult { get; init; } = 1f;

    public GunReloadingConfig ApplyUpgrade(GunUpgradeConfig upgrade) =>
        this with
        {
            ReloadingSpeedMult = upgrade.ReloadingSpeedMult,
        };
}
