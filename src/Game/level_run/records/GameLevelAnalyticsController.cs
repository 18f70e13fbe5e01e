using Tarvibase.Analytics;

namespace _project.Game;

/// <summary>Turns the stored run record into a level's result context and its two events.</summary>
public sealed class GameLevelAnalyticsController(GamePrefsController prefs)
{
    public const string SOFT_CURRENCY = "Soft";

    /// <summary>The game type is not used: the saved context already names it.</summary>
    public void TrackLevelStart(EGameType gameType) => GameplayAnalytics.TrackLevelStartEvent();

    public void SendLevelFinish(EGameType gameType, float rewardSoft)
    {
        SaveLevelProgressData(prefs.GetLevelData(gameType));
        AnalyticsEventsDataSaver.SaveData();
        GameplayAnalytics.TrackLevelFinishEvent(new() { [SOFT_CURRENCY] = rewardSoft });
    }

    public void SaveLevelProgressData(GamePrefsController.LastLevelData data)
    {
        AnalyticsEventsDataSaver.TrySaveEventData(
            LevelResultAnalyticsEventData.PREFS_KEY,
            new LevelResultAnalyticsEventData(
                data.State.ToString().ToLowerInvariant(),
                data.Duration,
                data.Progress,
                0,
                null
            ),
            false
        );
        AnalyticsEventsDataSaver.TrySaveEventData(
            CheckpointResultAnalyticsEventData.PREFS_KEY,
            new CheckpointResultAnalyticsEventData(data.CheckpointGoal, data.CheckpointResult),
            false
        );
    }
}
