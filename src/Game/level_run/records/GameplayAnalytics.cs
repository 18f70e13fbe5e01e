/*
 * Loads the saved analytics records of a level, each by its type and storage key, and sends them
 * as a start or finish event. Both events take the same path: TryLoad for every record, Analytic
 * for the level event, Dev2DevLevelsAnalytics for the progression report, then a flush. The
 * records must be saved before either call, since only the finish rewards arrive as an argument.
 * Location changes skip the records and go straight to the progression wrapper.
 */
using Cordon.Engine.Diagnostics;
using Tarvibase.Analytics;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.Sessions;

namespace _project.Game;

/// <summary>
/// Sends a level's start and finish from the saved context records, so the two events and the
/// progression report quote the same numbers as the latest save of the run record.
/// </summary>
public static class GameplayAnalytics
{
    public const string LEVEL_START = "level_start";
    public const string LEVEL_FINISH = "level_finish";

    /// <summary>
    /// DEV2DEV is left out because it gets the same records through the separate progression call.
    /// </summary>
    private const EAnalytic LevelEvents = EAnalytic.APPMETRICA | EAnalytic.FIREBASE;
    /// <summary>
    /// DEV2DEV is included because the progression report precedes the flush; FIREBASE gets the
    /// level event but no explicit flush here.
    /// </summary>
    private const EAnalytic Flushed = EAnalytic.APPMETRICA | EAnalytic.DEV2DEV;

    public static void TrackLevelStartEvent()
    {
        // The chain stops at the first record that fails to load, and then neither the event nor
        // the progression report goes out.
        if (
            !TryLoad<LevelCommonAnalyticsEventData>(
                LevelCommonAnalyticsEventData.PREFS_KEY,
                out var common
            )
            || !TryLoad<LevelAnalyticsEventData>(LevelAnalyticsEventData.PREFS_KEY, out var level)
            || !TryLoad<LevelWeaponAnalyticsEventData>(
                LevelWeaponAnalyticsEventData.PREFS_KEY,
                out var weapon
            )
            || !TryLoad<SessionInfoAnalyticsEventData>(
                SessionInfoAnalyticsEventData.PREFS_KEY,
                out var session
            )
        )
        {
            Log.Error("GameplayAnalytics->TrackLevelStartEvent: Not enough event data");
            return;
        }
        Analytic.TrackEvent(LEVEL_START, LevelEvents, [common, level, weapon, session]);
        Dev2DevLevelsAnalytics.TrackStartProgressionEvent(common, level, [weapon, session]);
        Analytic.FlushBuffer(Flushed);
    }

    public static void TrackLevelFinishEvent(Dictionary<string, float> rewards)
    {
        // Six records are needed here against four at the start: the result and the checkpoint
        // result must also have been saved by now.
        if (
            !TryLoad<LevelCommonAnalyticsEventData>(
                LevelCommonAnalyticsEventData.PREFS_KEY,
                out var common
            )
            || !TryLoad<LevelAnalyticsEventData>(LevelAnalyticsEventData.PREFS_KEY, out var level)
            || !TryLoad<LevelResultAnalyticsEventData>(
                LevelResultAnalyticsEventData.PREFS_KEY,
                out var result
            )
            || !TryLoad<CheckpointResultAnalyticsEventData>(
                CheckpointResultAnalyticsEventData.PREFS_KEY,
                out var checkpoint
            )
            || !TryLoad<LevelWeaponAnalyticsEventData>(
                LevelWeaponAnalyticsEventData.PREFS_KEY,
                out var weapon
            )
            || !TryLoad<SessionInfoAnalyticsEventData>(
                SessionInfoAnalyticsEventData.PREFS_KEY,
                out var session
            )
        )
        {
            Log.Error("GameplayAnalytics->TrackLevelFinishEvent: Not enough event data");
            return;
        }
        // Rewards come from the caller rather than from storage, so they play no part in the check
        // above.
        var rewardsData = new LevelRewardsAnalyticsEventData(rewards);
        Analytic.TrackEvent(
            LEVEL_FINISH,
            LevelEvents,
            [common, level, result, rewardsData, weapon, checkpoint, session]
        );
        Dev2DevLevelsAnalytics.TrackFinishProgressionEvent(
            common,
            level,
            result,
            rewardsData,
            [weapon, checkpoint, session]
        );
        Analytic.FlushBuffer(Flushed);
    }

    /// <summary>The locations controller reports each change of location.</summary>
    public static void TrackCurrentLocation(int locationNumber, Dictionary<string, long> balance) =>
        Dev2DevProgressionsAnalyticsWrapper.SetCurrentLevel(locationNumber, balance);

    /// <summary>
    /// Returns true only with a non-null record, which lets the callers use the out values without
    /// null checks.
    /// </summary>
    private static bool TryLoad<T>(string subKey, out T data)
        where T : class, ISerializedAnalyticsEventData
    {
        var found = AnalyticsEventsDataSaver.TryLoadEventData<T>(subKey, out var loaded);
        // May still be null when the method returns false, so the result must be tested before
        // data is read.
        data = loaded!;
        return found && loaded is not null;
    }
}
