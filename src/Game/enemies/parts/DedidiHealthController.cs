using _project.Damage.Explosions;
using Cordon.Engine.Injection;

namespace _project.Enemies.Parts;

/// <summary>
/// A zombie's entire health. The multiplier is read anew at every reset and held for that life, so
/// a zombie reborn after the player changed guns takes the new one, and the parts that ask for
/// their health as it comes back read the same one without reading both powers again each.
/// </summary>
public sealed class DedidiHealthController(
    IEnemyHealthPowerMultiplier? enemyHealthPowerMultiplierController,
    DedidiHealthConfig healthConfig
) : IInitializable
{
    private readonly IEnemyHealthPowerMultiplier? _enemyHealthPowerMultiplierController =
        enemyHealthPowerMultiplierController;
    private readonly DedidiHealthConfig _healthConfig = healthConfig;
    private float _currentHealth;
    private float? _lifeMultiplier;

    /// <summary>Not scaled.</summary>
    public float BaseHealth => _healthConfig.EntireHealth;

    public float CurrentHealth => _currentHealth;

    public bool LimitDamageByPartsHealth => _healthConfig.LimitDamageByPartsHealth;

    public void Initialize() => ResetCurrentHealth();

    public void ResetCurrentHealth()
    {
        _lifeMultiplier = GetCurrentMultiplier();
        _currentHealth = _healthConfig.EntireHealth * _lifeMultiplier.Value;
    }

    public float GetCurrentEntireHealth() => _healthConfig.EntireHealth * GetCurrentMultiplier();

    public float GetPartHealth(EPartType partType) =>
        _healthConfig.GetHealthForPart(partType) * (_lifeMultiplier ?? GetCurrentMultiplier());

    /// <summary>1 where no level scales enemies.</summary>
    public float GetCurrentMultiplier() =>
        _enemyHealthPowerMultiplierController?.GetCurrentPowerMultiplier() ?? 1f;

    public void ApplyDamage(float damageAmount) =>
        _currentHealth = MathF.Max(0f, _currentHealth - damageAmount);

    public void SetCurrentHealth(float amount) => _currentHealth = amount;
}
