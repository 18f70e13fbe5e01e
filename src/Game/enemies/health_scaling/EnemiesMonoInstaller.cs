/*
 * Registers the health multiplier controller as a single instance created without waiting for a
 * request, and hands it its config. The logging controller is added in the same way, but only when
 * its config enables debugging.
 */
using Cordon.Engine.Injection;

namespace _project.Enemies.HealthScaling;

/// <summary>The main scene's zombie health scaling, with the developer's log of it when switched on.</summary>
public sealed class EnemiesMonoInstaller(
    EnemyHealthPowerMultiplierConfig powerMultiplierConfig,
    TestEnemyHealthPowerMultiplierConfig testPowerMultiplierConfig
) : IInstaller
{
    private readonly EnemyHealthPowerMultiplierConfig _powerMultiplierConfig =
        powerMultiplierConfig;
    private readonly TestEnemyHealthPowerMultiplierConfig _testPowerMultiplierConfig =
        testPowerMultiplierConfig;

    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<EnemyHealthPowerMultiplierController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(_powerMultiplierConfig);
        // With debugging off the logger is not bound here at all, so its constructor, which starts
        // the sample printout, does not run through this installer.
        if (_testPowerMultiplierConfig.IsDebugEnabled)
            BindTest(container);
    }

    private void BindTest(Container container) =>
        container
            .BindInterfacesAndSelfTo<TestEnemyHealthPowerMultiplierController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(_testPowerMultiplierConfig);
}
