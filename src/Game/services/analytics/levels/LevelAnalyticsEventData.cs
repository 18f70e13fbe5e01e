using System.Text.Json.Serialization;

namespace Tarvibase.Analytics;

/// <summary>How often and in which loop a level is played, saved with the common record.</summary>
public sealed class LevelAnalyticsEventData : BaseAnalyticsEventData, ISerializedAnalyticsEventData
{
    public const string PREFS_KEY = "level";

    [JsonInclude]
    private int _levelCount;

    [JsonInclude]
    private int _levelLoop;

    [JsonInclude]
    private int _levelDiff;

    [JsonInclude]
    private int _levelRandom;

    [JsonInclude]
    private string _levelType = "";

    [JsonConstructor]
    private LevelAnalyticsEventData() { }

    public LevelAnalyticsEventData(
        int levelCount,
        int levelDiff,
        int levelLoop,
        int levelRandom,
        string levelType
    )
    {
        _levelCount = levelCount;
        _levelDiff = levelDiff;
        _levelLoop = levelLoop;
        _levelRandom = levelRandom;
        _levelType = levelType.ToLowerInvariant();
    }

    [JsonIgnore]
    public int LevelCount => _levelCount;

    [JsonIgnore]
    public int LevelLoop => _levelLoop;

    [JsonIgnore]
    public int LevelDiff => _levelDiff;

    [JsonIgnore]
    public int LevelRandom => _levelRandom;

    [JsonIgnore]
    public string LevelType => _levelType;

    public override void GetData(Dictionary<string, object> data)
    {
        data["level_count"] = _levelCount;
        data["level_diff"] = _levelDiff;
        data["level_loop"] = _levelLoop;
        data["level_random"] = _levelRandom;
        data["level_type"] = _levelType;
    }
}
