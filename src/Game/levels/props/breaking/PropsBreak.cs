/*
 * Subscribes to its props' hits from Initialize until Dispose and passes the first one to the
 * shared breaker, which spawns the debris and switches the props off.
 */
using Cordon.Engine.Injection;

namespace _project.Levels.Destructibles;

using Damage = _project.Damage.Damage;

/// <summary>Breaks its props into debris on the first hit; later hits find it broken.</summary>
public sealed class PropsBreak(PropsBreakConfig config, Props props, PropsesBreaker breaker)
    : IInitializable,
        IDisposable
{
    private readonly PropsesBreaker _breaker = breaker;
    private bool _isBroken;

    public PropsBreakConfig Config { get; } = config;

    public Props Props { get; } = props;

    public bool IsBroken => _isBroken;

    public void Initialize() => Props.Damaged += OnDamaged;

    public void Dispose() => Props.Damaged -= OnDamaged;

    private void OnDamaged(Damage damage)
    {
        if (_isBroken)
            return;
        // Set before the effect plays, so a further hit raised during the break returns early.
        _isBroken = true;
        _breaker.PlayEffect(this, damage);
    }
}
