/*
 * Keeps two level numbers for one game type and leaves the level lookups to the locations
 * controller, passing GameType so that each subclass reaches its own levels. Public moves such as
 * IncrementLevelNumbers end in SetAbsoluteLevelNumber or SetLocalLevelNumber, which skip an
 * unchanged value and otherwise assign, save and then raise the event. A subclass changes the
 * numbering by overriding the increment, the move to the next location or
 * ValidateLocalLevelNumber, the step that bounds the local number before it is compared and
 * stored.
 */
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;

namespace _project.Levels.Strategies;

/// <summary>
/// Numbers loaded at construction and stored on every change. The local number may rest at the
/// level count, one past the last level, to say that the location's levels are all played.
/// </summary>
public abstract class BaseLevelsStrategy : ILevelsStrategy
{
    private readonly LocationsFunnelsController _locationsFunnelsController;
    private readonly LevelsStrategySaverLoader _levelsStrategySaverLoader;
    private readonly BaseLevelsStrategyConfig _strategyConfig;

    protected BaseLevelsStrategy(
        LocationsFunnelsController locationsFunnelsController,
        LevelsStrategySaverLoader levelsStrategySaverLoader,
        BaseLevelsStrategyConfig strategyConfig
    )
    {
        _locationsFunnelsController = locationsFunnelsController;
        _levelsStrategySaverLoader = levelsStrategySaverLoader;
        _strategyConfig = strategyConfig;
        // Comes after the three assignments because it reads the saver. It also calls the
        // subclass's GameType while the base constructor is still running, so an override of
        // GameType must not depend on work done in a subclass constructor body.
        LoadSaving();
    }

    public event Action<int>? LocalLevelNumberChanged;

    public event Action<int>? AbsoluteLevelNumberChanged;

    public abstract EGameType GameType { get; }

    public abstract bool IsLooping { get; }

    public int LocalLevelNumber { get; private set; }

    public int AbsoluteLevelNumber { get; private set; }

    /// <summary>
    /// Held in memory and not passed to the saver, so a new strategy object starts again from 0.
    /// </summary>
    public int LevelTry { get; private set; }

    public int UnlockLevelNumber => _strategyConfig.UnlockLevelNumber;

    /// <summary>
    /// Asked of the controller on each read, so the bound on the local number follows the current
    /// location.
    /// </summary>
    public int LevelsCount => _locationsFunnelsController.GetCurrentLevelsCount(GameType);

    public bool IsAvailableAtLevel(int progressionLevelNumber, out int unlockLevel)
    {
        unlockLevel = UnlockLevelNumber;
        // The unlock level itself counts as open: with an unlock level of 3, level 2 gives false
        // and level 3 gives true. The out value is set in both cases, so a caller can show it for
        // a locked mode.
        return progressionLevelNumber >= unlockLevel;
    }

    public LevelData GetLevelData(int localLevelNumber) =>
        _locationsFunnelsController.GetLevelData(GameType, localLevelNumber);

    public LevelConfig GetLevelConfig(int localLevelNumber) =>
        _locationsFunnelsController.GetLevelConfig(GameType, localLevelNumber);

    public LevelConfig GetLevelConfig(string levelId) =>
        _locationsFunnelsController.GetLevelConfig(levelId);

    public virtual int GetGlobalLevelNumber() => AbsoluteLevelNumber;

    public virtual void PrepareStrategyForTheNextLocation() => SetLocalLevelNumber(0);

    public virtual void IncrementLevelNumbers()
    {
        // The absolute number moves first, so handlers of LocalLevelNumberChanged already read the
        // new absolute number. A handler of the absolute change still sees the old local one.
        SetAbsoluteLevelNumber(AbsoluteLevelNumber + 1);
        SetLocalLevelNumber(LocalLevelNumber + 1);
    }

    public void DecrementLevelNumbers()
    {
        SetAbsoluteLevelNumber(AbsoluteLevelNumber - 1);
        SetLocalLevelNumber(LocalLevelNumber - 1);
    }

    public bool IsCurrentLevelOnboarding() => IsLevelOnboarding(AbsoluteLevelNumber);

    public virtual bool IsLevelOnboarding(int absoluteLevelNumber) => false;

    public void SetLevelTry(int levelTry) => LevelTry = levelTry;

    public void ResetLevelTry() => LevelTry = 0;

    public void ResetLocalLevelNumber() => SetLocalLevelNumber(0);

    public void IncrementAbsoluteLevelNumber() => SetAbsoluteLevelNumber(AbsoluteLevelNumber + 1);

    public void IncrementLocalLevelNumber() => SetLocalLevelNumber(LocalLevelNumber + 1);

    protected void SetAbsoluteLevelNumber(int levelNumber)
    {
        if (levelNumber == AbsoluteLevelNumber)
            return;
        AbsoluteLevelNumber = levelNumber;
        SaveStrategyLevelData(levelNumber);
        AbsoluteLevelNumberChanged?.Invoke(levelNumber);
    }

    protected void SetLocalLevelNumber(int levelNumber)
    {
        // The comparison uses the bounded number, so a request that lands on the present value
        // neither saves nor notifies: at the level count, one more step is bounded back to the
        // count and ends here.
        var valid = ValidateLocalLevelNumber(levelNumber);
        if (valid == LocalLevelNumber)
            return;
        LocalLevelNumber = valid;
        _levelsStrategySaverLoader.SaveLocalLevelNumber(GameType, valid);
        LocalLevelNumberChanged?.Invoke(valid);
    }

    protected virtual void SaveStrategyLevelData(int absoluteLevelNumber) =>
        _levelsStrategySaverLoader.SaveAbsoluteLevelNumber(GameType, absoluteLevelNumber);

    protected virtual int ValidateLocalLevelNumber(int levelNumber)
    {
        if (levelNumber < 0)
            return 0;
        var count = LevelsCount;
        // With 5 levels, 4 stays 4, 5 stays 5 and 7 becomes 5; -1 has already returned 0. A
        // location with no levels gives 0.
        return levelNumber < count ? levelNumber : count;
    }

    // Stored numbers are taken as they stand: a raid number past a smaller location wraps on its next win.
    private void LoadSaving()
    {
        // Assigned directly, not through the setters, so loading does not write the numbers back.
        // Each falls back to 0 through the default passed to the saver.
        AbsoluteLevelNumber = _levelsStrategySaverLoader.GetAbsoluteLevelNumber(GameType, 0);
        LocalLevelNumber = _levelsStrategySaverLoader.GetLocalLevelNumber(GameType, 0);
        LocalLevelNumberChanged?.Invoke(LocalLevelNumber);
    }
}
