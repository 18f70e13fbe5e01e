using _project.Player.Actor;
using _project.Player.HealthRules;

namespace _project.Game;

/// <summary>The level progression's numbers that a run reads and advances.</summary>
public interface IRunProgression : IProgressionLevels
{
    bool IsInitialized { get; }

    /// <summary>The current game type's absolute level number.</summary>
    int CurrentAbsoluteLevelNumber { get; }

    int CurrentLevelTry { get; }

    void SetCurrentLevelTry(int levelTry);

    int GetGlobalLevelNumber();

    bool IsCurrentLevelOnboarding();

    ILevelConfig? GetCurrentLevelConfig();

    /// <summary>After a win.</summary>
    void IncrementCurrentLevelNumbers();
}
