using _project.Game;
using _project.Levels.Configs;

namespace _project.Levels.Strategies;

/// <summary>
/// One game type's walk through the levels: a local number (the index in the current location's
/// funnel) and an absolute number (levels won in the game type over all locations).
/// </summary>
public interface ILevelsStrategy
{
    event Action<int>? LocalLevelNumberChanged;

    EGameType GameType { get; }

    int LocalLevelNumber { get; }

    int AbsoluteLevelNumber { get; }

    int UnlockLevelNumber { get; }

    int LevelsCount { get; }

    int LevelTry { get; }

    bool IsLooping { get; }

    LevelData GetLevelData(int localLevelNumber);

    LevelConfig GetLevelConfig(int localLevelNumber);

    LevelConfig GetLevelConfig(string levelId);

    int GetGlobalLevelNumber();

    void PrepareStrategyForTheNextLocation();

    void IncrementLevelNumbers();

    void DecrementLevelNumbers();

    bool IsCurrentLevelOnboarding();

    bool IsLevelOnboarding(int absoluteLevelNumber);

    bool IsAvailableAtLevel(int progressionLevelNumber, out int unlockLevel);

    void SetLevelTry(int levelTry);

    void ResetLevelTry();
}
