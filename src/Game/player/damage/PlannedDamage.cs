using Cordon.Engine.Loop;

namespace _project.Damage;

/// <summary>One hit waiting for its travel time, counted down on physics steps.</summary>
public sealed class PlannedDamage
{
    private static int lastId = int.MinValue;

    private float _damageTime;

    public PlannedDamage(IDamageable damageable, Damage damage) => Plan(damageable, damage);

    public int Id { get; private set; }

    /// <summary>The resolved target.</summary>
    public IDamageable Damageable { get; private set; } = null!;

    /// <summary>Already multiplied.</summary>
    public Damage Damage { get; private set; }

    /// <summary>
    /// Makes this a new plan with an id of its own: the applier reuses landed plans, so a gun
    /// hitting every frame allocates none.
    /// </summary>
    public void Plan(IDamageable damageable, Damage damage)
    {
        Id = Interlocked.Increment(ref lastId);
        Damageable = damageable;
        Damage = damage;
        _damageTime = damage.DamageTime - Time.TimeSinceStart;
    }

    /// <summary>Lets go of the target, so a plan waiting for reuse keeps no zombie alive.</summary>
    public void Clear()
    {
        Damageable = null!;
        Damage = default;
    }

    public bool IsTimeToDamage => _damageTime <= 0f;

    public bool IsAvailable => Damageable is not null && Damageable.CanTakeDamage;

    public void DecDeltaTime(float deltaTime) => _damageTime -= deltaTime;

    public override int GetHashCode() => Id;
}
