/*
 * Keeps one record per game type in memory and mirrors each change as JSON under that type's own
 * key. Initialize must run before records are read, since it fills the dictionary that
 * GetLevelData answers from; Dispose writes everything back and empties it. Records are structs,
 * so a caller edits its own copy and nothing changes until it passes that copy to SetLevelData.
 */
using _project.Player.Actor;
using _project.Weapons;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Json;
using Cordon.Engine.Storage.Preferences;

namespace _project.Game;

/// <summary>
/// The last run of every game type, kept in the preference store so a run that the system cut
/// off can still be reported at the next start, and so a level's events quote the same numbers.
/// </summary>
public sealed class GamePrefsController : IInitializable, IDisposable
{
    public const string PREFS_KEY = "last_level_data";

    private static readonly EGameType[] s_gameTypes = Enum.GetValues<EGameType>();

    private readonly Dictionary<EGameType, LastLevelData> _levelsData = [];

    /// <summary>One run of a game type; stored under its fields' names, in this order.</summary>
    public record struct LastLevelData
    {
        /// <summary>
        /// Field names double as the JSON keys, so renaming one loses its value in records already
        /// stored.
        /// </summary>
        public int AbsoluteTryNum;
        public EGameType GameType;
        public string LevelName;
        public int LevelNumber;
        public ELevelType LevelType;
        public int LevelPower;
        public bool IsGameStartedButNotCompleted;
        public int Duration;
        public int Progress;
        public int CheckpointGoal;
        public int CheckpointResult;
        public GameLevelDataController.StateId State;
        public EWeaponId GunId;
        public int LevelTry;
        public int LocationIndex;
        public int LocationLoopIndex;
    }

    public bool IsDataInitialized { get; private set; }

    public void Initialize()
    {
        // The load result is ignored on purpose of the out value: a type with no readable record
        // still gets a blank entry, so later lookups succeed.
        foreach (var gameType in s_gameTypes)
        {
            TryLoadLevelData(gameType, out var data);
            _levelsData[gameType] = data;
        }
        IsDataInitialized = true;
    }

    public void Dispose()
    {
        Save();
        _levelsData.Clear();
    }

    /// <summary>
    /// An unknown type, or a call before Initialize or after Dispose, logs a warning and returns a
    /// default record whose LevelName is null.
    /// </summary>
    public LastLevelData GetLevelData(EGameType gameType)
    {
        if (_levelsData.TryGetValue(gameType, out var data))
            return data;
        Log.Warning($"GamePrefsController->GetLevelData [{gameType}]: Level data not found");
        return default;
    }

    public void SetLevelData(EGameType gameType, LastLevelData data, bool autoSave)
    {
        _levelsData[gameType] = data;
        SaveLevelData(gameType, data, autoSave);
    }

    public bool TryLoadLevelData(EGameType gameType, out LastLevelData data)
    {
        // Set before any early return, so a missing key or a failed parse leaves the caller a
        // usable record naming its type.
        data = new LastLevelData { GameType = gameType, LevelName = "" };
        var prefs = PreferenceStore.Current;
        var key = GetPrefsKey(gameType);
        if (!prefs.HasKey(key))
            return false;
        try
        {
            var loaded = Json.FromJson<LastLevelData>(prefs.GetString(key));
            // JSON without a name would leave null here, as a struct's fields have no other
            // default.
            loaded.LevelName ??= "";
            data = loaded;
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"GamePrefsController->TryLoadLevelData [{gameType}]: {exception.Message}");
            Log.Exception(exception, "GamePrefsController->TryLoadLevelData");
            return false;
        }
    }

    /// <summary>
    /// Without autoSave the text is only handed to the store, and the flush is left to a later
    /// call.
    /// </summary>
    public void SaveLevelData(EGameType gameType, LastLevelData data, bool autoSave)
    {
        var prefs = PreferenceStore.Current;
        prefs.SetString(GetPrefsKey(gameType), Json.ToJson(data));
        if (autoSave)
            prefs.Flush();
    }

    public void Save()
    {
        foreach (var (gameType, data) in _levelsData)
            SaveLevelData(gameType, data, true);
    }

    /// <summary>
    /// The enum member's name is part of the key, so renaming a member detaches its stored record.
    /// </summary>
    public static string GetPrefsKey(EGameType gameType) => $"{PREFS_KEY}_{gameType}";
}
