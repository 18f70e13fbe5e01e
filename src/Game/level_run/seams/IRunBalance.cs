namespace _project.Game;

/// <summary>The level power and reward tables, as a run's records and analytics quote them.</summary>
public interface IRunBalance
{
    int GetLevelPower(EGameType gameType, int levelNumber);

    /// <summary>The plain or the ad-multiplied win reward of the current level.</summary>
    float GetCurrentLevelWinReward(bool isMultiplied);
}
