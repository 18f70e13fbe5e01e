namespace _project.Damage;

/// <summary>Breakable armour in front of a target. One that is also damageable takes the target's hits.</summary>
public interface IProtector
{
    float Stamina { get; }

    float CurrentStamina { get; }

    bool IsBroken { get; }

    void Break(Damage damage);

    void ResetStamina();
}
