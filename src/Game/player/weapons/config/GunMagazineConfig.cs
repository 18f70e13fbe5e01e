namespace _project.Weapons.Configs;

/// <summary>The clip counts rounds either way; <see cref="EnableAmmo"/> only says whether the HUD shows them.</summary>
public sealed record GunMagazineConfig
{
    public bool EnableAmmo { get; init; }

    public int MagazineSize { get; init; }

    public GunMagazineConfig ApplyUpgrade(GunUpgradeConfig upgrade) =>
        this with
        {
            MagazineSize = upgrade.MagazineSize,
        };
}
