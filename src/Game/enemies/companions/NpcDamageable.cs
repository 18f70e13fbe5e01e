using _project.Damage;
using _project.Player.HealthRules;

namespace _project.Enemies.Companions;

/// <summary>
/// Takes the zombies' blows on a companion. While the early levels' invincibility is on, a hit
/// never takes her below the same floor that protects the player, so she cannot die there.
/// </summary>
public sealed class NpcDamageable : DamageableComponent
{
    private Health? _health;
    private PlayerDamageableConfigsController? _configs;
    private float _minHealthAmount;

    public override bool CanTakeDamage => _health is { IsDied: false };

    public override float BlockDamage => 0f;

    public override float BlockStamina => 0f;

    public override float DamageMultiplier => 1f;

    public override IProtector? Protector => null;

    public override IDamageable? DamageOwner => null;

    public override IHitEffect? HitEffect => null;

    public void Construct(Health health, PlayerDamageableConfigsController? configs = null)
    {
        _health = health;
        _configs = configs;
        if (health.IsInitialized)
            CacheMinHealth();
        else
            health.Initialized += CacheMinHealth;
    }

    public bool IsInvincibilityEnabled() => _configs?.IsInvincibilityEnabled() ?? false;

    public override void Hit(_project.Damage.Damage damage)
    {
        if (_health is null)
            return;
        var allowed = damage.DamageAmount;
        if (IsInvincibilityEnabled())
            allowed = MathF.Min(allowed, MathF.Max(_health.CurrentAmount - _minHealthAmount, 0f));
        // A capped hit of nothing still counts as a hit, so she still flinches.
        _health.AddDamage(allowed);
    }

    protected override void OnDestroy()
    {
        if (_health is not null)
            _health.Initialized -= CacheMinHealth;
    }

    private void CacheMinHealth() =>
        _minHealthAmount = (_configs?.MinHealthPercent ?? 0f) * _health!.MaxAmount;
}
