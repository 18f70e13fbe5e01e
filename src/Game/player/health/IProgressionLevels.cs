namespace _project.Player.HealthRules;

/// <summary>The campaign's absolute level number, the player's level in every game type.</summary>
public interface IProgressionLevels
{
    int ProgressionLevelNumber { get; }
}
