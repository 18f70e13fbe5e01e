using Cordon.Engine.Objects;

namespace _project.Enemies.HealthScaling;

/// <summary>
/// How much tougher zombies grow per step of power the player's gun lacks, and how far. With the
/// defaults one whole power point already reaches a bound: a real curve sets a wider step.
/// </summary>
public sealed class EnemyHealthPowerMultiplierConfig : DataAsset
{
    public float MinPowerMultiplier { get; init; } = 0.25f;

    public float MaxPowerMultiplier { get; init; } = 5f;

    /// <summary>The power difference that makes one step; never 0.</summary>
    public float PowerDeviationStep { get; init; } = 0.1f;

    public float PowerDeviationStepScaleFactor { get; init; } = 1f;
}
