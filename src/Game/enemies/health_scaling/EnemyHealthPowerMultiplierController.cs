using _project.Damage.Explosions;
using _project.Levels.Power;

namespace _project.Enemies.HealthScaling;

/// <summary>
/// Zombies are tougher when the player's gun is weaker than the level asks, and softer when it is
/// stronger. Nothing is cached: each zombie reads both powers again as it comes back to life. A
/// scene that holds no gun (a menu preview) scales nothing.
/// </summary>
public sealed class EnemyHealthPowerMultiplierController(
    LevelPowerCalculateService levelPowerCalculateService,
    EnemyHealthPowerMultiplierConfig config,
    ICurrentWeaponPower? playerWeaponPowerProvider = null
) : IEnemyHealthPowerMultiplier
{
    private readonly ICurrentWeaponPower? _playerWeaponPowerProvider = playerWeaponPowerProvider;
    private readonly LevelPowerCalculateService _levelPowerCalculateService =
        levelPowerCalculateService;
    private readonly EnemyHealthPowerMultiplierConfig _config = config;

    public EnemyHealthPowerMultiplierConfig Config => _config;

    public float GetCurrentPowerMultiplier()
    {
        var levelPower = _levelPowerCalculateService.GetCurrentLevelPower();
        var weaponPower = _playerWeaponPowerProvider?.CurrentWeaponPower ?? levelPower;
        return CalculatePowerMultiplier(levelPower, weaponPower, _config);
    }

    public float GetPowerMultiplier(int levelPower, int weaponPower) =>
        CalculatePowerMultiplier(levelPower, weaponPower, _config);

    /// <summary>1 for a gun exactly as strong as the level; clamped to the maximum first, then the minimum.</summary>
    public static float CalculatePowerMultiplier(
        float levelPower,
        float weaponPower,
        EnemyHealthPowerMultiplierConfig config
    )
    {
        // A zero step would make infinite or, for equal powers, not-a-number health.
        if (config.PowerDeviationStep == 0f)
            return Math.Max(
                config.MinPowerMultiplier,
                levelPower == weaponPower ? 1f
                    : levelPower > weaponPower ? config.MaxPowerMultiplier
                    : config.MinPowerMultiplier
            );
        var multiplier =
            (levelPower - weaponPower)
                / config.PowerDeviationStep
                * config.PowerDeviationStepScaleFactor
            + 1f;
        if (multiplier > config.MaxPowerMultiplier)
            multiplier = config.MaxPowerMultiplier;
        if (multiplier < config.MinPowerMultiplier)
            multiplier = config.MinPowerMultiplier;
        return multiplier;
    }
}
