namespace _project.Damage;

/// <summary>Everything a hit can land on: zombie parts, armour, companions, props, surfaces, the player.</summary>
public interface IDamageable
{
    /// <summary>Whether a hit can be planned on it now.</summary>
    bool CanTakeDamage { get; }

    int Layer { get; }

    /// <summary>Share (0..1) of a passing shot's damage stopped here.</summary>
    float BlockDamage { get; }

    /// <summary>Penetration stamina a passing shot spends here; the largest float stops every shot.</summary>
    float BlockStamina { get; }

    /// <summary>May be a fresh random draw on every read.</summary>
    float DamageMultiplier { get; }

    bool HasProtector => Protector is not null;

    /// <summary>Armour that takes hits in this target's place while it is not broken.</summary>
    IProtector? Protector { get; }

    bool HasOwner => Owner is not null;

    /// <summary>Receives hits in this one's place whenever it can take damage.</summary>
    IDamageable? Owner { get; }

    IHitEffect? HitEffect { get; }

    /// <summary>Called once per hit, when the planned hit falls due.</summary>
    void Hit(Damage damage);
}
