using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Extensions;

namespace _project.Damage.Detectors;

/// <summary>
/// Reports, once a frame, how many zombies died from the hits applied since the last report, when
/// two or more did. A blast whose hits land over a few frames is reported once, after its last.
/// </summary>
public sealed class MultikillDetector(
    DamageApplier damageApplier,
    IBadgesActivator? badgesActivator,
    MultikillDetector.Config config
) : IInitializable, IDisposable, ILateTickable
{
    public sealed record Config
    {
        public LayerMask ImportantMask { get; init; }

        public EDamageType ImportantDamageType { get; init; }
    }

    private readonly DamageApplier _damageApplier = damageApplier;

    // Without badges on screen there is nothing to count multi-kills for.
    private readonly IBadgesActivator? _badgesActivator = badgesActivator;
    private readonly Config _config = config;
    private readonly List<IDedidi> _killedDedidis = [];

    public event Action<int>? Detected;

    public void Initialize() => _damageApplier.DamageApplied += OnDamageApplied;

    public void Dispose()
    {
        _damageApplier.DamageApplied -= OnDamageApplied;
        _killedDedidis.Clear();
    }

    public void LateTick()
    {
        if (_badgesActivator is not { IsActive: true } || _damageApplier.IsHoldingBack)
            return;
        if (_killedDedidis.Count > 1)
            Detected?.Invoke(_killedDedidis.Count);
        _killedDedidis.Clear();
    }

    private void OnDamageApplied(IDamageable damageable, Damage damage)
    {
        if (_badgesActivator is not { IsActive: true })
            return;
        if (
            !_config.ImportantMask.IsOverlapLayer(damageable.Layer)
            || !_config.ImportantDamageType.IsSuitDamageType(damage.Type)
        )
            return;
        if (DamageApplier.GetRealDamageable(damageable) is not IDedidiPart part)
            return;
        if (
            DedidiLookup.FindDedidi(part) is { IsDead: true } dedidi
            && !_killedDedidis.Contains(dedidi)
        )
            _killedDedidis.Add(dedidi);
    }
}
