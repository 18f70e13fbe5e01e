using _project.Game;

namespace _project.Levels.Power;

/// <summary>One game type's win and lose rewards in soft currency.</summary>
public interface ILevelRewardCalculateProvider
{
    EGameType GameType { get; }

    bool IsIgnoreRewardRemoteConfig { get; }

    int GetCurrentLevelWinReward();

    int GetCurrentLevelLoseReward();

    void SetLevelRewardConfig(string? json);
}
