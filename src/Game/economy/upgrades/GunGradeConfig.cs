using _project.Weapons.Configs;

namespace _project.Economy.Upgrades;

/// <summary>A gun's upgrade levels, index 0 first.</summary>
public sealed record GunGradeConfig
{
    public IReadOnlyList<GunUpgradeConfig> Upgrades { get; init; } = [];

    public int UpgradesCount => Upgrades.Count;
}
