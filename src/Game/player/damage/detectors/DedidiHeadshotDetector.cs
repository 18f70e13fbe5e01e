using Cordon.Engine.Injection;

namespace _project.Damage.Detectors;

/// <summary>Reports a head destroyed, by anything, after one of the player's shots was planned on it.</summary>
public sealed class DedidiHeadshotDetector : IInitializable, IDisposable
{
    private readonly DamageApplier _damageApplier;

    // Bound beside the badges like the multi-kill detector, but kills and head shots count always.
    public DedidiHeadshotDetector(DamageApplier damageApplier, IBadgesActivator? badgesActivator) =>
        _damageApplier = damageApplier;

    public event Action? Detected;

    private readonly HashSet<IDedidiPart> _followed = new(ReferenceEqualityComparer.Instance);

    public void Initialize() => _damageApplier.DamagePlanned += OnDamagePlanned;

    public void Dispose() => _damageApplier.DamagePlanned -= OnDamagePlanned;

    private void OnDamagePlanned(IDamageable damageable, Damage damage)
    {
        if (DamageApplier.GetRealDamageable(damageable) is not IDedidiPart part)
            return;
        if (damage.Type is not (EDamageType.Raycast or EDamageType.Projectile) || !part.IsHead)
            return;
        if (DedidiLookup.FindDedidi(part) is null)
            return;
        // Followed once however many shots it takes; the set spares a new handler for every hit.
        if (!_followed.Add(part))
            return;
        part.Destroyed += OnDestroyed;
    }

    private void OnDestroyed(IDedidiPart part, Damage damage)
    {
        part.Destroyed -= OnDestroyed;
        _followed.Remove(part);
        Detected?.Invoke();
    }
}
