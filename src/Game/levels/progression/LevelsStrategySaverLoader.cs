/*
 * Stores each game type's local and absolute level numbers as integers in the current preference
 * store. Every read and write goes through one key builder, which puts the game type's name before
 * the number's name, so the types never share an entry.
 */
using System.Globalization;
using _project.Game;
using Cordon.Engine.Storage.Preferences;

namespace _project.Levels.Progression;

/// <summary>The strategies' numbers in the preference store, under keys such as "campaign.saved_local_level_num".</summary>
public sealed class LevelsStrategySaverLoader
{
    public static class PrefsKeys
    {
        public const string GAME_TYPE_FORMAT = "{0}.";
        public const string SAVED_LOCAL_LEVEL_NUM = "saved_local_level_num";
        public const string SAVED_ABSOLUTE_LEVEL_NUM = "saved_absolute_level_num";
    }

    /// <summary>A negative stored number can only come from a damaged file; it reads as 0.</summary>
    public int GetAbsoluteLevelNumber(EGameType gameType, int defaultValue) =>
        Math.Max(0, LoadInt(gameType, PrefsKeys.SAVED_ABSOLUTE_LEVEL_NUM, defaultValue));

    /// <inheritdoc cref="GetAbsoluteLevelNumber"/>
    public int GetLocalLevelNumber(EGameType gameType, int defaultValue) =>
        Math.Max(0, LoadInt(gameType, PrefsKeys.SAVED_LOCAL_LEVEL_NUM, defaultValue));

    public void SaveAbsoluteLevelNumber(EGameType gameType, int levelNumber) =>
        SaveInt(gameType, PrefsKeys.SAVED_ABSOLUTE_LEVEL_NUM, levelNumber);

    public void SaveLocalLevelNumber(EGameType gameType, int levelNumber) =>
        SaveInt(gameType, PrefsKeys.SAVED_LOCAL_LEVEL_NUM, levelNumber);

    /// <summary>
    /// Returns the stored value as it is; only the two level number getters raise negatives to 0.
    /// </summary>
    public int LoadInt(EGameType gameType, string key, int defaultValue) =>
        PreferenceStore.Current.GetInt(Key(gameType, key), defaultValue);

    public void SaveInt(EGameType gameType, string key, int value) =>
        PreferenceStore.Current.SetInt(Key(gameType, key), value);

    /// <summary>
    /// The prefix is the enum member's name in lower case, so Raid gives
    /// "raid.saved_absolute_level_num". Renaming a member changes its keys, and numbers saved under
    /// the old name are no longer found.
    /// </summary>
    public static string Key(EGameType gameType, string key) =>
        string.Format(
            CultureInfo.InvariantCulture,
            PrefsKeys.GAME_TYPE_FORMAT,
            gameType.ToString().ToLowerInvariant()
        ) + key;
}
