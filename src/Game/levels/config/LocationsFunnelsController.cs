using _project.Game;

namespace _project.Levels.Configs;

/// <summary>Turns a game type and a level index into a level of the current (or the developer's) location.</summary>
public sealed class LocationsFunnelsController(
    LocationsConfigs locationsConfigs,
    LevelsContainerConfig levelsContainerConfig,
    DevLocationConfigs devLocationConfigs,
    LocationsController locationsController
)
{
    /// <summary>Counts the current location's levels even while the developer location is on.</summary>
    public int GetCurrentLevelsCount(EGameType gameType) =>
        locationsConfigs
            .GetLocationConfig(locationsController.CurrentLocationIndex)
            .GetLevelsCount(gameType);

    public LevelData GetLevelData(EGameType gameType, int levelIndex) =>
        devLocationConfigs is { IsEnabled: true, LocationConfig: { } dev }
            ? new LevelData(levelIndex, dev.GetLevelId(gameType, levelIndex))
            : new LevelData(
                levelIndex,
                locationsController.CurrentLocationConfig.GetLevelId(gameType, levelIndex)
            );

    public LevelData GetLevelData(int levelIndex, string levelId) => new(levelIndex, levelId);

    public string GetLevelId(LocationConfig locationConfig, EGameType gameType, int levelIndex) =>
        locationConfig.GetLevelId(gameType, levelIndex);

    public LevelConfig GetLevelConfig(EGameType gameType, int levelIndex) =>
        levelsContainerConfig.GetLevelConfig(GetLevelData(gameType, levelIndex).LevelId);

    public LevelConfig GetLevelConfig(string levelId) =>
        levelsContainerConfig.GetLevelConfig(levelId);
}
