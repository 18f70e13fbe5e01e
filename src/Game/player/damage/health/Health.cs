using Cordon.Engine.Injection;
using Tarvik.Extensions;

namespace _project.Damage;

public delegate void DamageDelegate(float healthAmount, float damageAmount);

public delegate void HealDelegate(float healthAmount, float healAmount);

/// <summary>
/// The hit-point counter of the player and of each companion. The amount stays within 0 and the
/// maximum; only damage kills, and only <see cref="ResetData"/> revives.
/// </summary>
public sealed class Health(HealthConfig config, HealthModel model) : IInitializable
{
    private readonly HealthConfig _config = config;
    private readonly HealthModel _model = model;

    public event Action<float>? AmountChanged;

    public event DamageDelegate? Damaged;

    public event HealDelegate? Healed;

    public event Action? Died;

    public event Action? Reborn;

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public float MaxAmount => _model.MaxAmount;

    public float CurrentAmount => _model.CurrentAmount;

    public bool IsDied => _model.IsDied;

    public void Initialize()
    {
        ResetData();
        IsInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>Refills and raises <see cref="Reborn"/>, dead or not.</summary>
    public void ResetData()
    {
        _model.MaxAmount = _config.MaxAmount;
        SetAmount(_model.MaxAmount);
        SetDied(false);
    }

    public void AddDamage(float damage)
    {
        if (IsDied)
            return;
        SetAmount(CurrentAmount - damage);
        Damaged?.Invoke(CurrentAmount, damage);
        if (!IsDied && CurrentAmount <= 0f)
            SetDied(true);
    }

    public void AddHeal(float amount)
    {
        if (IsDied)
            return;
        SetAmount(CurrentAmount + amount);
        Healed?.Invoke(CurrentAmount, amount);
    }

    private void SetAmount(float value)
    {
        // NaN would pass the clamp and poison every later comparison; it changes nothing instead.
        if (float.IsNaN(value))
            return;
        value = Math.Clamp(value, 0f, MathF.Max(0f, MaxAmount));
        if (FloatComparison.Approximately(value, CurrentAmount))
            return;
        _model.CurrentAmount = value;
        AmountChanged?.Invoke(value);
    }

    private void SetDied(bool isDied)
    {
        _model.IsDied = isDied;
        if (isDied)
            Died?.Invoke();
        else
            Reborn?.Invoke();
    }
}
