using Cordon.Engine.Objects;

namespace _project.Enemies.HealthScaling;

/// <summary>A developer's switches for logging the health multiplier of sample and real zombies.</summary>
public sealed class TestEnemyHealthPowerMultiplierConfig : DataAsset
{
    public readonly record struct PowerData(
        int AbsoluteLevelNumber,
        int WeaponPower,
        float BaseEnemyHealth
    );

    public bool IsDebugEnabled { get; init; }

    public bool IsPrintRealData { get; init; }

    public bool IsPrintTestData { get; init; }

    public IReadOnlyList<PowerData> TestDatas { get; init; } = [];
}
