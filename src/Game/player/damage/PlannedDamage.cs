using Cordon.Engine.Loop;

namespace _project.Damage;

/// <summary>One hit waiting for its travel time, counted down on physics steps.</summary>
public sealed class PlannedDamage
{
    private static int lastId = int.MinValue;

    private float _damageTime;

    public PlannedDamage(IDamageable damageable, Damage damage)
    {
        Id = Interlocked.Increment(ref lastId);
        Damageable = damageable;
        Damage = damage;
        _damageTime = damage.DamageTime - Time.TimeSinceStart;
    }

    public int Id { get; }

    /// <summary>The resolved target.</summary>
    public IDamageable Damageable { get; }

    /// <summary>Already multiplied.</summary>
    public Damage Damage { get; }

    public bool IsTimeToDamage => _damageTime <= 0f;

    public bool IsAvailable => Damageable is not null && Damageable.CanTakeDamage;

    public void DecDeltaTime(float deltaTime) => _damageTime -= deltaTime;

    public override int GetHashCode() => Id;
}
