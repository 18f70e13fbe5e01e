using _project.Enemies.HealthScaling;
using Cordon.Content.Scenes.Main;

namespace Cordon.Workbench.Check;

/// <summary>The power step of the health curve is not 0: the multiplier divides by it.</summary>
public sealed class HealthStepNotZero : ICheckRule
{
    public string Name => "health-step-not-zero";

    public IEnumerable<string> Problems(CheckRun run) => Problems(EnemyLooks.Health);

    public static IEnumerable<string> Problems(EnemyHealthPowerMultiplierConfig health)
    {
        if (health.PowerDeviationStep == 0f)
            yield return "the enemy health curve's power step is 0";
    }
}
