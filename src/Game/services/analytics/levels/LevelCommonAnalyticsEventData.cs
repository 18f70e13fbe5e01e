/*
 * Identifies the level being played by its numbers, name, try, power and zone, together with the
 * game type. The constructor takes all seven values, the stored fields carry them through saving,
 * and GetData puts all of them into an event. Only four can be read back through properties.
 */
using Cordon.Engine.Storage.Json;

namespace Tarvibase.Analytics;

/// <summary>The level a run plays, saved when the run's level data is saved.</summary>
public sealed class LevelCommonAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData
{
    public const string PREFS_KEY = "level_common";

    [Stored]
    private string _gameType = "";

    [Stored]
    private int _globalLevelNumber;

    [Stored]
    private int _levelNumber;

    [Stored]
    private string _levelName = "";

    [Stored]
    private int _levelTry;

    [Stored]
    private int _levelPower;

    [Stored]
    private int _zoneNumber;

    private LevelCommonAnalyticsEventData() { }

    /// <summary>
    /// The arguments are mostly neighbouring whole numbers, so the compiler will not notice two of
    /// them swapped.
    /// </summary>
    public LevelCommonAnalyticsEventData(
        string gameType,
        int globalLevelNumber,
        int levelNumber,
        string levelName,
        int levelTry,
        int levelPower,
        int zoneNumber
    )
    {
        // Kept in the case it was given, unlike the level name below, which is lowered and must
        // not be null. A game type "Main" stays "Main", while a level "Forest_1" becomes
        // "forest_1".
        _gameType = gameType;
        _globalLevelNumber = globalLevelNumber;
        _levelNumber = levelNumber;
        _levelName = levelName.ToLowerInvariant();
        _levelTry = levelTry;
        _levelPower = levelPower;
        _zoneNumber = zoneNumber;
    }

    public string GameType => _gameType;

    public int LevelNumber => _levelNumber;

    public string LevelName => _levelName;

    public int LevelTry => _levelTry;

    public override void GetData(Dictionary<string, object> data)
    {
        data["game_type"] = _gameType;
        data["global_level_number"] = _globalLevelNumber;
        data["level_number"] = _levelNumber;
        data["level_name"] = _levelName;
        data["level_try"] = _levelTry;
        data["level_power"] = _levelPower;
        data["zone_number"] = _zoneNumber;
    }
}
