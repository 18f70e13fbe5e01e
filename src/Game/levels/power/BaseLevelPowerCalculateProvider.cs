/*
 * Restates the power provider contract as abstract members, so a concrete subclass must supply
 * each one; it holds no state.
 */
using _project.Game;

namespace _project.Levels.Power;

public abstract class BaseLevelPowerCalculateProvider : ILevelPowerCalculateProvider
{
    public abstract EGameType GameType { get; }

    public abstract bool IsIgnorePowerRemoteConfig { get; }

    public abstract int GetCurrentLevelPower();

    public abstract int GetLevelPower(int levelNumber);

    public abstract void SetLevelPowerConfig(string? json);
}
