using _project.Levels.Progression;
using Cordon.Engine.Injection;
using Tarvibase.Quests;
using Tarvibase.RemoteConfigs;

namespace _project.Quests;

/// <summary>Whether the quests are shown at the player's level; locked again should the level fall below it.</summary>
public sealed class QuestsUnlockLevelController(
    [Inject(Id = QuestsUnlockLevelController.RemoteConfigsKeys.Id)]
        RemoteConfigStorageManager storage,
    QuestLevelConfig levelConfig,
    ProgressionLevelsSystem progression
) : IInitializable, IDisposable
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "quests";
        public const string quests_start_show_from_level = "quests_start_show_from_level";
    }

    /// <summary>False until the initialize call.</summary>
    public bool AreQuestsUnlocked { get; private set; }

    public event Action<bool>? QuestsUnlockStateChanged;

    public void Initialize()
    {
        progression.ProgressionLevelNumberChanged += OnLevelNumberChanged;
        CheckQuestsUnlocked(progression.ProgressionLevelNumber);
    }

    public void Dispose() => progression.ProgressionLevelNumberChanged -= OnLevelNumberChanged;

    public void CheckQuestsUnlocked(int level) =>
        SetQuestsUnlocked(level >= GetUnlockLevelNumber());

    /// <summary>Read anew at every check, so a later remote value takes effect at the next level.</summary>
    public int GetUnlockLevelNumber() =>
        GetInt(RemoteConfigsKeys.quests_start_show_from_level, levelConfig.OpenFromLevelNumber);

    public void SetQuestsUnlocked(bool unlocked)
    {
        if (unlocked == AreQuestsUnlocked)
            return;
        AreQuestsUnlocked = unlocked;
        QuestsUnlockStateChanged?.Invoke(unlocked);
    }

    public int GetInt(string key, int defaultValue) => storage.GetInt(key, defaultValue);

    private void OnLevelNumberChanged(int level) => CheckQuestsUnlocked(level);
}
