using _project.Weapons.Configs;
using Cordon.Engine.Objects;

namespace _project.Economy.Upgrades;

/// <summary>A gun's upgrade table and the level a gun that was never upgraded stands at.</summary>
public sealed class GunUpgradesConfigs : DataAsset
{
    /// <summary>An index of the table (0 or more).</summary>
    public int DefaultUpgrade { get; init; }

    public GunGradeConfig GradeConfig { get; private set; } = new();

    public int UpgradesCount => GradeConfig.UpgradesCount;

    public int GradesCount => 1;

    public GunUpgradesConfigs() { }

    public GunUpgradesConfigs(IReadOnlyList<GunUpgradeConfig> upgrades) =>
        GradeConfig = new GunGradeConfig { Upgrades = upgrades };

    /// <summary>The balance sheet's table replaces the authored one for the rest of the run.</summary>
    public void SetConfigs(GunUpgradeConfig[] configs) =>
        GradeConfig = new GunGradeConfig { Upgrades = configs };
}
