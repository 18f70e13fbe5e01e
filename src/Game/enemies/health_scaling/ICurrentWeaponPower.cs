namespace _project.Enemies.HealthScaling;

/// <summary>The power of the current upgrade grade of the player's current gun.</summary>
public interface ICurrentWeaponPower
{
    int CurrentWeaponPower { get; }
}
