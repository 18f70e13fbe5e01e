namespace _project.Weapons.Configs;

/// <summary>One grade of a gun's upgrade table; price and power are the store's, never the gun's.</summary>
public sealed record GunUpgradeConfig
{
    /// <summary>Soft currency to reach this grade.</summary>
    public int Price { get; init; }

    public float Damage { get; init; }

    public float ReloadingSpeedMult { get; init; } = 1f;

    public float FireSpeedMult { get; init; } = 1f;

    public int MagazineSize { get; init; }

    /// <summary>What the weapon-power check compares with a level's enemy power.</summary>
    public int Power { get; init; }

    public bool AvailableByAds => false;
}
