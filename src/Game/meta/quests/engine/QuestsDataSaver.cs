/*
 * Keeps quest progress in the preference store under text keys: one JSON entry per requirement and
 * one "True" or "False" entry per quest for the collected flag. Loads return false both for a
 * missing entry and for a failed read, with the out value at null or false, so callers can start
 * from nothing in either case. Saves change the entry first and flush the store only when asked.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Quests;

/// <summary>
/// The quests' stored counts and collected flags. Every call swallows its error, logs it and reports
/// failure, so a damaged entry only costs that quest its progress.
/// </summary>
public static class QuestsDataSaver
{
    public static class PrefsKeys
    {
        public const string QUEST_DATA = "quest_data.";
    }

    /// <summary>
    /// For quest "q1" and type "win" the key is "quest_data.q1.win", while the quest's collected
    /// flag sits at "quest_data.q1". Changing either shape loses the progress already stored.
    /// </summary>
    public static string RequirementKey(string questId, string requirementType) =>
        PrefsKeys.QUEST_DATA + questId + "." + requirementType;

    public static string CollectedKey(string questId) => PrefsKeys.QUEST_DATA + questId;

    public static bool TryLoadQuestData(
        string questId,
        string requirementType,
        out QuestRequirementDataWrapper? dataWrapper
    )
    {
        dataWrapper = null;
        try
        {
            var store = PreferenceStore.Current;
            var key = RequirementKey(questId, requirementType);
            if (!store.HasKey(key))
                return false;
            dataWrapper = Json.FromJson<QuestRequirementDataWrapper>(store.GetString(key));
            // JSON that reads as null is reported like a missing entry.
            return dataWrapper is not null;
        }
        catch (Exception e)
        {
            Fail(e, "QuestsDataSaver->TryLoadQuestData->'" + e.Message + "'");
            // The out value is put back to null, so a failed call never hands out a value.
            dataWrapper = null;
            return false;
        }
    }

    public static bool TrySaveQuestData(
        string questId,
        string requirementType,
        QuestRequirementDataWrapper dataWrapper,
        bool save
    )
    {
        try
        {
            PreferenceStore.Current.SetString(
                RequirementKey(questId, requirementType),
                Json.ToJson(dataWrapper)
            );
            // Without the flush the entry is only set in the store; several saves can share one
            // later SaveData.
            if (save)
                SaveData();
            return true;
        }
        catch (Exception e)
        {
            Fail(e, "QuestsDataSaver->TrySaveQuestData->'" + e.Message + "'");
            return false;
        }
    }

    public static bool TryLoadCollectedState(string questId, out bool collectedState)
    {
        collectedState = false;
        try
        {
            var store = PreferenceStore.Current;
            var key = CollectedKey(questId);
            if (!store.HasKey(key))
                return false;
            // Text that is neither true nor false gives false for both the result and the flag;
            // case does not matter.
            return bool.TryParse(store.GetString(key).Trim(), out collectedState);
        }
        catch (Exception e)
        {
            Fail(e, "QuestsDataSaver->TryLoadCollectedState->'" + e.Message + "'");
            collectedState = false;
            return false;
        }
    }

    public static bool TrySaveCollectedState(string questId, bool isCollected, bool save)
    {
        try
        {
            PreferenceStore.Current.SetString(
                CollectedKey(questId),
                isCollected ? "True" : "False"
            );
            if (save)
                SaveData();
            return true;
        }
        catch (Exception e)
        {
            Fail(e, "QuestsDataSaver->TrySaveCollectedState->'" + e.Message + "'");
            return false;
        }
    }

    /// <summary>
    /// The result of Flush is discarded, so the save methods report failure only when something
    /// throws.
    /// </summary>
    public static void SaveData() => _ = PreferenceStore.Current.Flush();

    private static void Fail(Exception e, string line)
    {
        // The warning carries the whole exception with its stack, the error only the short line
        // naming the call.
        Log.Warning(e.ToString());
        Log.Error(line);
    }
}
