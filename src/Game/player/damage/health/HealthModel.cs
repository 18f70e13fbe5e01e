namespace _project.Damage;

/// <summary>One health's state, kept apart so a debug view can read it.</summary>
public sealed class HealthModel
{
    public bool IsDied;
    public float CurrentAmount;
    public float MaxAmount;
}
