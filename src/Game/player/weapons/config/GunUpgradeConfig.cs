namespace _project.Weapons.Configs;

/// <summary>One grade of a gun's upgrade table; price and power are the store's, never the gun's.</summary>
public sealed record GunUpgradeConfig
{
    public int Price { get; init; }

    public float Damage { get; init; }

    public float ReloadingSpeedFactor { get; init; } = 1f;

    public float FireSpeedFactor { get; init; } = 1f;

    public int Magazine { get; init; }

    public float Power { get; init; }
}
