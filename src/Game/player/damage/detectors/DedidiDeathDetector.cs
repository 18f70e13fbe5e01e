using Cordon.Engine.Injection;

namespace _project.Damage.Detectors;

/// <summary>Reports each death of a zombie that had a hit planned on one of its parts, whatever killed it.</summary>
public sealed class DedidiDeathDetector : IInitializable, IDisposable
{
    private readonly DamageApplier _damageApplier;

    // Bound beside the badges like the multi-kill detector, but kills and head shots count always.
    public DedidiDeathDetector(DamageApplier damageApplier, IBadgesActivator? badgesActivator) =>
        _damageApplier = damageApplier;

    public event Action? Detected;

    private readonly HashSet<IDedidi> _followed = new(ReferenceEqualityComparer.Instance);

    public void Initialize() => _damageApplier.DamagePlanned += OnDamagePlanned;

    public void Dispose() => _damageApplier.DamagePlanned -= OnDamagePlanned;

    private void OnDamagePlanned(IDamageable damageable, Damage damage)
    {
        if (DamageApplier.GetRealDamageable(damageable) is not IDedidiPart part)
            return;
        if (DedidiLookup.FindDedidi(part) is not { } dedidi)
            return;
        // Followed once however many hits it takes; the set spares a new handler for every hit.
        if (!_followed.Add(dedidi))
            return;
        dedidi.Died += OnDied;
    }

    private void OnDied(IDedidi dedidi)
    {
        dedidi.Died -= OnDied;
        _followed.Remove(dedidi);
        Detected?.Invoke();
    }
}
