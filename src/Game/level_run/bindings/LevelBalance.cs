using _project.Levels.Power;

namespace _project.Game;

/// <summary>The level power and reward services, as the run's records and analytics quote them.</summary>
public sealed class LevelBalance(
    LevelPowerCalculateService powers,
    LevelRewardCalculateService rewards
) : IRunBalance
{
    public int GetLevelPower(EGameType gameType, int levelNumber) =>
        powers.GetLevelPower(gameType, levelNumber);

    public float GetCurrentLevelWinReward(bool isMultiplied) =>
        rewards.GetCurrentLevelWinReward(isMultiplied);
}
