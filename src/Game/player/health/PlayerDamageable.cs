/*
 * Passes hits on to the player's Health, trimming them while the configs controller reports
 * invincibility. Construct supplies both collaborators; until then the component takes no damage
 * and ignores hits.
 */
using _project.Damage;
using Cordon.Engine.Objects;

namespace _project.Player.HealthRules;

/// <summary>What zombie attacks hit. A new player's hits are capped so health stays above a floor.</summary>
public sealed class PlayerDamageable : Component, IDamageable
{
    private Health? _health;
    private PlayerDamageableConfigsController? _configs;
    private float _minHealthAmount;

    public bool CanTakeDamage => _health is { IsDied: false };

    public int Layer => Owner.Layer;

    public float BlockDamage => 0f;

    public float BlockStamina => 0f;

    public float DamageMultiplier => 1f;

    public IProtector? Protector => null;

    IDamageable? IDamageable.Owner => null;

    public IHitEffect? HitEffect => null;

    /// <summary>
    /// The floor is a share of MaxAmount, so it is computed only once health is initialized, either
    /// now or when the event comes.
    /// </summary>
    public void Construct(Health health, PlayerDamageableConfigsController configs)
    {
        _health = health;
        _configs = configs;
        if (health.IsInitialized)
            CacheMinHealth();
        else
            health.Initialized += CacheMinHealth;
    }

    public bool IsInvincibilityEnabled() => _configs?.IsInvincibilityEnabled() ?? false;

    public void Hit(_project.Damage.Damage damage) =>
        _health?.AddDamage(Allowed(damage.DamageAmount));

    protected override void OnDestroy()
    {
        if (_health is not null)
            _health.Initialized -= CacheMinHealth;
    }

    /// <summary>
    /// With a maximum of 100 and a share of 0.15 the floor is 15: at 20 health a hit of 30 becomes
    /// 5. Below the floor the difference is negative, and the inner Max turns it into 0 so a hit
    /// never becomes a negative amount.
    /// </summary>
    private float Allowed(float amount) =>
        IsInvincibilityEnabled() && _health is { } health
            ? MathF.Min(amount, MathF.Max(0f, health.CurrentAmount - _minHealthAmount))
            : amount;

    private void CacheMinHealth()
    {
        if (_health is not null && _configs is not null)
            _minHealthAmount = _configs.MinHealthPercent * _health.MaxAmount;
    }
}
