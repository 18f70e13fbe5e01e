using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;

namespace _project.Levels.Strategies;

/// <summary>Replays the location's raid levels in a loop; every win counts toward the absolute number.</summary>
public sealed class RaidLevelsStrategy(
    LocationsFunnelsController locationsFunnelsController,
    LevelsStrategySaverLoader levelsStrategySaverLoader,
    RaidLevelsStrategyConfig raidStrategyConfig
) : BaseLevelsStrategy(locationsFunnelsController, levelsStrategySaverLoader, raidStrategyConfig)
{
    public override EGameType GameType => EGameType.Raid;

    public override bool IsLooping => true;

    protected override int ValidateLocalLevelNumber(int levelNumber)
    {
        var count = LevelsCount;
        return count == 0 ? levelNumber : levelNumber % count;
    }
}
