/*
 * Describes a level's place in the sequence by four numbers and a type. The values are set once in
 * the public constructor, saved through the stored fields and copied into an event by GetData.
 */
using Cordon.Engine.Storage.Json;

namespace Tarvibase.Analytics;

/// <summary>How often and in which loop a level is played, saved with the common record.</summary>
public sealed class LevelAnalyticsEventData : BaseAnalyticsEventData, ISerializedAnalyticsEventData
{
    public const string PREFS_KEY = "level";

    [Stored]
    private int _levelCount;

    [Stored]
    private int _levelLoop;

    [Stored]
    private int _levelDiff;

    [Stored]
    private int _levelRandom;

    [Stored]
    private string _levelType = "";

    private LevelAnalyticsEventData() { }

    /// <summary>
    /// Four whole numbers stand side by side and the difference comes before the loop, unlike the
    /// order of the fields. Swapped arguments would compile and be reported under the wrong keys.
    /// </summary>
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
        // Lowered so that "Hard" and "hard" are reported as one type; the type must not be null.
        _levelType = levelType.ToLowerInvariant();
    }

    public int LevelCount => _levelCount;

    public int LevelLoop => _levelLoop;

    public int LevelDiff => _levelDiff;

    public int LevelRandom => _levelRandom;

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
