/*
 * Gathers progression, segment, balance, location and gun values into one record per game type,
 * stores it through GamePrefsController and derives the level and weapon analytics contexts from
 * it. Callers request a full save with a state; changes of game type and gun, and upgrades of the
 * followed gun, trigger saves here too. The start time taken when a run becomes active is what
 * later durations are measured from. Initialize subscribes and Dispose must undo each
 * subscription.
 */
using _project.Player.Actor;
using _project.Weapons;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.Analytics;

namespace _project.Game;

/// <summary>
/// Builds the current run's record for a state, stores it, and saves the level's analytics
/// context from it, so every later event quotes the numbers of the latest save.
/// </summary>
public sealed class GameLevelDataController(
    GamePrefsController prefs,
    IGameController gameController,
    IGameTypeController gameTypes,
    IRunProgression progression,
    IRunSegments segments,
    IRunBalance balance,
    IRunLocation location,
    IRunGuns guns
) : IInitializable, IDisposable
{
    /// <summary>The state of a run in its record and in the finish notice. Stored as numbers.</summary>
    public enum StateId
    {
        /// <summary>
        /// The numbers are persisted in player records, so existing values must not be renumbered;
        /// their lowercased names also go out as analytics text.
        /// </summary>
        None = 0,
        Start = 1,
        Win = 2,
        Lose = 3,
        Leave = 4,
        Close = 5,
    }

    private double _runStartTime;
    /// <summary>
    /// Null until the first gun change arrives; null equals no gun id, so upgrades before that save
    /// nothing.
    /// </summary>
    private EWeaponId? _followedGun;

    public void Initialize()
    {
        gameTypes.CurrentGameTypeChanged += OnCurrentGameTypeChanged;
        gameController.GameActiveChanged += OnGameActiveChanged;
        guns.CurrentGunChanged += OnCurrentGunChanged;
        guns.Upgraded += OnGunUpgraded;
    }

    public void Dispose()
    {
        gameTypes.CurrentGameTypeChanged -= OnCurrentGameTypeChanged;
        gameController.GameActiveChanged -= OnGameActiveChanged;
        guns.CurrentGunChanged -= OnCurrentGunChanged;
        guns.Upgraded -= OnGunUpgraded;
    }

    /// <summary>
    /// Not a pure builder: with Start it also advances the try counter in progression, so calling
    /// it twice counts two tries. The returned record is not stored here.
    /// </summary>
    public GamePrefsController.LastLevelData CreateCurrentLevelData(
        EGameType gameType,
        StateId stateId
    )
    {
        // A copy: the interrupted flag, and the checkpoint counts while no segment stands, carry over.
        var data = prefs.GetLevelData(gameType);
        var levelTry = progression.CurrentLevelTry;
        if (stateId == StateId.Start)
        {
            // Two counters move together: with 7 tries in the record and 2 on the level, a start
            // yields 8 and 3. Other states leave both unchanged.
            data.AbsoluteTryNum++;
            levelTry++;
            progression.SetCurrentLevelTry(levelTry);
        }
        data.LevelNumber = progression.CurrentAbsoluteLevelNumber;
        var level = progression.GetCurrentLevelConfig();
        data.LevelName = level?.Id ?? "";
        data.LevelType = level?.LevelType ?? ELevelType.None;
        data.GameType = gameType;
        data.LevelTry = levelTry;
        data.LevelPower = balance.GetLevelPower(gameType, data.LevelNumber);
        data.State = stateId;
        // None and Start report 0 because no run time has passed for them; a run begun at 40.0 and
        // saved at 72.6 gives 33.
        data.Duration = stateId is StateId.None or StateId.Start ? 0 : RunSeconds();
        // A win is always 100 whatever the segments say; Lose, Leave and Close take the progress
        // reached so far.
        data.Progress = stateId switch
        {
            StateId.Win => 100,
            StateId.None or StateId.Start => 0,
            _ => segments.Progress,
        };
        data.LocationIndex = location.CurrentLocationIndex;
        data.LocationLoopIndex = location.CurrentLoopIndex;
        data.GunId = guns.CurrentGunId;
        // Without a current segment the counts copied from the stored record stay as they were.
        if (segments.CurrentLevelSegment is { } segment)
            (data.CheckpointGoal, data.CheckpointResult) = segment.CurrentCheckpointCounts;
        return data;
    }

    /// <summary>
    /// The record is stored first, then both contexts are built from the same copy, and one
    /// SaveData call closes the sequence.
    /// </summary>
    public void SaveCurrentLevelData(EGameType gameType, StateId stateId)
    {
        var data = CreateCurrentLevelData(gameType, stateId);
        prefs.SetLevelData(gameType, data, true);
        SaveLevelData(data);
        SaveLevelWeaponData(data);
        AnalyticsEventsDataSaver.SaveData();
    }

    public void SaveLevelData(GamePrefsController.LastLevelData data)
    {
        // Level numbers and the location index are zero-based inside the game and reported from
        // one: LevelNumber 0 goes out as 1. The loop index below is sent unshifted.
        AnalyticsEventsDataSaver.TrySaveEventData(
            LevelCommonAnalyticsEventData.PREFS_KEY,
            new LevelCommonAnalyticsEventData(
                data.GameType.ToString().ToLowerInvariant(),
                progression.GetGlobalLevelNumber() + 1,
                data.LevelNumber + 1,
                data.LevelName ?? "",
                data.LevelTry,
                data.LevelPower,
                data.LocationIndex + 1
            ),
            false
        );
        AnalyticsEventsDataSaver.TrySaveEventData(
            LevelAnalyticsEventData.PREFS_KEY,
            new LevelAnalyticsEventData(
                data.AbsoluteTryNum,
                0,
                data.LocationLoopIndex,
                0,
                data.LevelType.ToString().ToLowerInvariant()
            ),
            false
        );
    }

    public void SaveLevelWeaponData(GamePrefsController.LastLevelData data) =>
        AnalyticsEventsDataSaver.TrySaveEventData(
            LevelWeaponAnalyticsEventData.PREFS_KEY,
            new LevelWeaponAnalyticsEventData(
                data.GunId,
                guns.GetUpgradeIndex(data.GunId) + 1,
                guns.GetCurrentPower(data.GunId)
            ),
            false
        );

    // Scaled time, so a pause or a slow-motion shot counts at its rate; halves round to even.
    private int RunSeconds() =>
        (int)Math.Round(Runtime.Current.Time.TimeSinceStart - _runStartTime);

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
            _runStartTime = Runtime.Current.Time.TimeSinceStart;
    }

    /// <summary>
    /// Rewrites the newly chosen type's record with zero duration and progress, while its absolute
    /// try count and interrupted flag survive.
    /// </summary>
    private void OnCurrentGameTypeChanged(EGameType gameType) =>
        SaveCurrentLevelData(gameType, StateId.None);

    /// <summary>
    /// Patches only the gun in the stored record; a full save would replace the last run's state,
    /// duration and progress.
    /// </summary>
    private void OnCurrentGunChanged(EWeaponId gunId)
    {
        var gameType = gameTypes.CurrentGameType;
        var data = prefs.GetLevelData(gameType);
        data.GunId = gunId;
        prefs.SetLevelData(gameType, data, true);
        SaveLevelWeaponData(data);
        AnalyticsEventsDataSaver.SaveData();
        _followedGun = gunId;
    }

    // Only the chosen gun's upgrades change what the next run reports.
    private void OnGunUpgraded(EWeaponId gunId)
    {
        if (gunId != _followedGun)
            return;
        SaveLevelWeaponData(prefs.GetLevelData(gameTypes.CurrentGameType));
        AnalyticsEventsDataSaver.SaveData();
    }
}
