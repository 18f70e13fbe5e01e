namespace _project.Enemies;

/// <summary>
/// The zombie's entire health as the zombie itself reads and writes it; the body-parts health
/// controller, which also scales it by the level's power at each new life, implements it.
/// </summary>
public interface IDedidiHealth
{
    float CurrentHealth { get; }

    float BaseHealth { get; }

    /// <summary>Back to the full health of a new life.</summary>
    void ResetHealth();

    void SetCurrentHealth(float health);

    void SubtractHealth(float amount);
}
