using System.Text.Json.Serialization;

namespace Tarvibase.Analytics;

/// <summary>The level a run plays, saved when the run's level data is saved.</summary>
public sealed class LevelCommonAnalyticsEventData
    : BaseAnalyticsEventData,
        ISerializedAnalyticsEventData
{
    public const string PREFS_KEY = "level_common";

    [JsonInclude]
    private string _gameType = "";

    [JsonInclude]
    private int _globalLevelNumber;

    [JsonInclude]
    private int _levelNumber;

    [JsonInclude]
    private string _levelName = "";

    [JsonInclude]
    private int _levelTry;

    [JsonInclude]
    private int _levelPower;

    [JsonInclude]
    private int _zoneNumber;

    [JsonConstructor]
    private LevelCommonAnalyticsEventData() { }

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
        _gameType = gameType;
        _globalLevelNumber = globalLevelNumber;
        _levelNumber = levelNumber;
        _levelName = levelName.ToLowerInvariant();
        _levelTry = levelTry;
        _levelPower = levelPower;
        _zoneNumber = zoneNumber;
    }

    [JsonIgnore]
    public string GameType => _gameType;

    [JsonIgnore]
    public int LevelNumber => _levelNumber;

    [JsonIgnore]
    public string LevelName => _levelName;

    [JsonIgnore]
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
