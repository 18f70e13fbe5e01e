/*
 * Lets the power service pick a provider by game type and remote configs push JSON into it.
 */
using _project.Game;

namespace _project.Levels.Power;

/// <summary>One game type's enemy power.</summary>
public interface ILevelPowerCalculateProvider
{
    EGameType GameType { get; }

    bool IsIgnorePowerRemoteConfig { get; }

    int GetCurrentLevelPower();

    int GetLevelPower(int levelNumber);

    void SetLevelPowerConfig(string? json);
}
