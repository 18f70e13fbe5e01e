/*
 * Pins CalculatePowerMultiplier through worked rows: the step arithmetic, the two bounds, a step
 * of zero and bounds in the wrong order.
 */
using _project.Enemies.HealthScaling;

namespace Cordon.Game.Tests.Enemies.HealthScaling;

public sealed class EnemyHealthPowerMultiplierTests
{
    /// <summary>
    /// The rows fit 1 + (levelPower - weaponPower) / step * scale, held between 0.25 and 5: 12
    /// against 10 with step 1 and scale 0.5 gives 2, and 100 against 10 with step 10 gives 10, cut
    /// to 5. A zero step gives 1 for equal powers and otherwise the bound on the side of the
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0.1f, 1f, 1f)]
    [InlineData(10, 10, 7f, 3f, 1f)]
    [InlineData(12, 10, 1f, 0.5f, 2f)]
    [InlineData(12, 10, 1f, 1f, 3f)]
    [InlineData(10, 12, 4f, 1f, 0.5f)]
    [InlineData(10, 30, 10f, 0.5f, 0.25f)]
    [InlineData(100, 10, 10f, 1f, 5f)]
    [InlineData(11, 10, 0.1f, 1f, 5f)]
    [InlineData(10, 10, 0f, 1f, 1f)]
    [InlineData(11, 10, 0f, 1f, 5f)]
    [InlineData(10, 11, 0f, 1f, 0.25f)]
    public void The_multiplier_rises_a_step_per_missing_power_and_stays_within_its_bounds(
        int levelPower,
        int weaponPower,
        float step,
        float scale,
        float expected
    )
    {
        var config = new EnemyHealthPowerMultiplierConfig
        {
            PowerDeviationStep = step,
            PowerDeviationStepScaleFactor = scale,
        };

        Assert.Equal(
            expected,
            EnemyHealthPowerMultiplierController.CalculatePowerMultiplier(
                levelPower,
                weaponPower,
                config
            ),
            4
        );
    }

    [Fact]
    public void A_maximum_below_the_minimum_yields_the_minimum()
    {
        var config = new EnemyHealthPowerMultiplierConfig
        {
            MinPowerMultiplier = 2f,
            MaxPowerMultiplier = 1f,
            PowerDeviationStep = 1f,
        };

        // Unbounded, 50 missing powers would give 51, above both bounds, so the result shows that
        // the minimum wins over the maximum.
        Assert.Equal(
            2f,
            EnemyHealthPowerMultiplierController.CalculatePowerMultiplier(50, 0, config)
        );
    }
}
